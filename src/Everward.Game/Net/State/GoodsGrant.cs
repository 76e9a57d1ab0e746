/*
 * Adds reward lines to the records in memory and keeps, in the change set, what is needed to
 * display, upload or undo them. Add takes each line through three steps: note it in granted, merge
 * it into the display list, then grant it by type. Currencies go straight to the goods, other
 * types to a handler that raises a flag and changes the matching record. First-time marks go
 * through Mark, which stores an undo; RollBack grants the negated lines and then runs those undos.
 */
using System.Globalization;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Net.State;

/// <summary>
/// Applies reward lines to the player's records and notes in a change set what they touched. Amounts are neither capped nor
/// rounded, and negative ones subtract. The lines themselves are never changed.
/// </summary>
sealed class GoodsGrant(DBData.IsRecevieCheck check)
{
    static DataManager Data => DataManager.Instance;

    /// <summary>Takes back what a change set granted, after the server has refused it.</summary>
    public static void RollBack(DBData.IsRecevieCheck refused)
    {
        // A line of 5 becomes one of -5. Lines have been stored as given, before merging, so
        // nothing is taken back twice.
        var negated = refused.granted.Select(line => DBData.GoodsItem.Of(line.type, line.code, -line.Amount()));
        // A throwaway change set receives the negative lines, so the refused one does not grow
        // while it is read. This must come before the undos: with the marks already cleared, the
        // handlers would take the items for new and mark them again.
        new GoodsGrant(new DBData.IsRecevieCheck()).Add(negated);
        refused.unmark.ForEach(undo => undo());
        // Emptied so that a second rollback of the same set takes nothing more.
        refused.granted.Clear();
        refused.unmark.Clear();
        Refresh.Goods();
    }

    /// <summary>
    /// Returns the change set given to the constructor, so several calls add up in one set.
    /// </summary>
    public DBData.IsRecevieCheck Add(IEnumerable<DBData.GoodsItem> goods)
    {
        // The snapshot lets the caller pass a list that granting itself alters, such as the set's
        // own granted lines.
        foreach (var given in goods.ToArray())
        {
            // Lines that come from the server may lack a field; a missing one reads as empty text.
            var line = given with { type = given.type ?? "", code = given.code ?? "", count = given.count ?? "" };
            check.granted.Add(line with { });
            AddToDisplay(line);
            Grant(line);
        }

        return check;
    }

    void AddToDisplay(DBData.GoodsItem line)
    {
        // Lines are matched on code alone: counts of 5 and 3 for one code show as a single 8,
        // while granted keeps both. The copy added below keeps this sum out of the line still to
        // be granted.
        if (check.item.Find(shown => shown.code == line.code) is { } same)
            same.count = (same.Amount() + line.Amount()).ToString(CultureInfo.InvariantCulture);
        else
            check.item.Add(line with { });
    }

    void Grant(DBData.GoodsItem line)
    {
        // The type, not the code, names a currency. Its amount may have a fraction, unlike the
        // item amounts below.
        if (Currencies.TryParse(line.type, out var currency))
        {
            check.isGoods = true;
            Data.Goods[currency] += line.Amount();
            return;
        }

        // Text that is no whole number in int range, such as "2.5" or an empty count, gives 0. The
        // handler still runs with it and raises its flag.
        var amount = int.TryParse(line.count, CultureInfo.InvariantCulture, out var whole) ? whole : 0;
        Action<string, int>? grant = line.type switch
        {
            "equip" => GrantEquipment,
            "skill" => GrantSkill,
            "spirit" => GrantSpirit,
            "artifact" => GrantArtifact,
            "costume" => GrantCostume,
            "fishing" => GrantFish,
            "nametag" => GrantNameTag,
            "gachaItem" => GrantConsumable,
            "pass" => GrantPass,
            "ad_free" => (_, _) => check.isAdFree = true,
            _ => null,
        };
        // A type without a handler changes no record, though its line is already in granted and on
        // display.
        grant?.Invoke(line.code, amount);
    }

    /// <summary>
    /// The marker within the code picks the list. The |= keeps a flag raised by an earlier line,
    /// and a code with a known marker raises its flag even if the list has no such item.
    /// </summary>
    void GrantEquipment(string code, int amount)
    {
        check.isWeapon |= GrantFrom(Data.WeaponList, "w_");
        check.isArmor |= GrantFrom(Data.ArmorList, "d_");
        check.isGloves |= GrantFrom(Data.GlovesList, "g_");
        check.isShoes |= GrantFrom(Data.ShoesList, "s_");
        check.isOrb |= GrantFrom(Data.OrbList, "o_");

        bool GrantFrom(List<GameData.Equip> list, string marker)
        {
            if (!code.Contains(marker)) return false;
            if (list.Find(owned => owned.Code == code) is not { } equip) return true;

            // Only the first gain is reported. An unowned item given 3 is marked and reports 3; 2
            // more later just raise the count to 5.
            if (Mark(equip.Use, use => equip.Use = use))
            {
                if (list == Data.WeaponList) UnlockWeaponSkins(code);
                ReportObtained(code, amount);
            }

            equip.Count += amount;
            return true;
        }
    }

    void UnlockWeaponSkins(string weaponCode)
    {
        // Skins that come with the weapon are only marked: their counts stay and no goal is
        // reported.
        foreach (var costume in WeaponSkins.Of(weaponCode))
        {
            check.isCostume = true;
            Mark(costume.Use, use => costume.Use = use);
        }
    }

    void GrantSkill(string code, int amount)
    {
        check.isSkill = true;
        if (Data.SkillList.Find(owned => owned.Code == code) is not { } skill) return;

        if (Mark(skill.Use, use => skill.Use = use)) ReportObtained(code, amount);
        skill.Count += amount;
    }

    void GrantCostume(string code, int amount)
    {
        check.isCostume = true;
        if (Data.CostumeList.Find(owned => owned.Code == code) is not { } costume) return;

        if (Mark(costume.Use, use => costume.Use = use)) ReportObtained(code, amount);
        costume.Count += amount;
    }

    /// <summary>
    /// A spirit is owned or not, so the amount is ignored and a first gain reports 1. In a rollback
    /// the mark is still set here, so nothing happens until the undo clears it.
    /// </summary>
    void GrantSpirit(string code, int _)
    {
        check.isSpirit = true;
        if (Data.SpiritList.Find(owned => owned.code == code) is { } spirit && Mark(spirit.use, use => spirit.use = use))
            ReportObtained(code, 1);
    }

    void GrantArtifact(string code, int amount)
    {
        check.isArtifact = true;
        if (Data.ArtifactList.Find(owned => owned.Code == code) is not { } artifact) return;

        artifact.Count += amount;
        // Negative lines of a rollback lower the count without a notice.
        if (amount > 0) EventBus.Publish(NetNotice.ArtifactGained);
    }

    void GrantFish(string code, int amount)
    {
        check.isFishing = true;
        if (Data.CollectionList.Find(owned => owned.Code == code) is not { } fish) return;

        fish.Count += amount;
        // Reported on each catch, not just the first, and with a negative amount in a rollback.
        ReportObtained(code, amount);
    }

    /// <summary>
    /// The line's code is the name of a goal here, not of an item, and the amount is progress
    /// towards it.
    /// </summary>
    void GrantNameTag(string goal, int amount)
    {
        check.isNameTag = true;
        if (amount > 0) Report(goal, amount);
    }

    void GrantConsumable(string code, int amount)
    {
        check.isGachaItem = true;
        Data.GachaItemList.Find(owned => owned.Code == code)?.Count += amount;
    }

    void GrantPass(string code, int amount)
    {
        check.isStagePass |= Unlock(Data.StagePassList, "stage", tiers => Data.StagePassList = tiers);
        check.isLevelPass |= Unlock(Data.LevelPassList, "level", tiers => Data.LevelPassList = tiers);
        check.isEventPass |= Unlock(Data.EventPassList, "event", tiers => Data.EventPassList = tiers);

        // A bought pass puts a new list in the holder, so that whatever holds the old one sees that it changed.
        bool Unlock(List<GameData.Pass> tiers, string marker, Action<List<GameData.Pass>> replace)
        {
            if (!code.Contains(marker)) return false;
            // A rollback's negative line ends here; the stored undos clear the purchase marks.
            if (amount <= 0) return true;

            foreach (var tier in tiers.Where(tier => tier.Code == code))
                Mark(tier.IsPassBuy, bought => tier.IsPassBuy = bought);
            // The new list holds the same tier objects, so those undos still reach them.
            replace([.. tiers]);
            return true;
        }
    }

    /// <summary>Sets a mark that is not set yet, so that a rollback can clear it. False if it was set already.</summary>
    bool Mark(bool isSet, Action<bool> set)
    {
        if (isSet) return false;

        set(true);
        // Stored only when this grant set the mark, so an item owned before stays owned after a
        // rollback.
        check.unmark.Add(() => set(false));
        return true;
    }

    void ReportObtained(string code, int amount) => Report("get" + code, amount);

    void Report(string goal, int amount)
    {
        // Progress can touch several mission lists. Each is kept under its key, so a later line's
        // list replaces the earlier one, and any hit flags the name tags for upload.
        foreach (var (key, list) in QuestManager.Instance.AddQuestProgressPoint(goal, amount))
        {
            check.missionResult[key] = list;
            check.isNameTag = true;
        }
    }
}
