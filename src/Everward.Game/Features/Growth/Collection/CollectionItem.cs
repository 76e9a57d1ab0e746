/*
 * Draws one collection entry and passes presses of its button to the register callback, which
 * receives the whole row. SetItemData takes a snapshot: it stores the entry, works out IsComplete
 * and IsReady through CollectionRules, then fills the texts and the item cells. The button's
 * caption, look and dimming read those stored flags, so SetItemData must run again after a
 * registration or a level change for them to move. FillSlot uses the entry field, which is
 * therefore set first.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Collection;

/// <summary>The shown tier of one chain: its items with their levels, its bonuses, its reward and the register button.</summary>
sealed class CollectionItem : Row
{
    const int Slots = 4;
    const string MaxCaption = "MAX";
    const double EndlessScale = 0.1;

    readonly Label title = Ui.Strong();
    readonly Label reward = Ui.Note();
    readonly Label stats = Ui.Note();
    readonly ItemCell[] cells = [.. Enumerable.Range(0, Slots).Select(_ => new ItemCell(96))];
    readonly KitButton accept;
    CollectionInfo entry = null!;

    public CollectionItem(Action<CollectionItem> register)
    {
        accept = Ui.Primary(Ui.Live(() => IsComplete ? MaxCaption : Ui.Tr("text_levelup")), () => register(this))
            .Sounding(null).Wide(180);
        accept.DimmedUnless(() => IsReady).Live(button => button.Look = IsComplete ? ButtonSkin.Plain : ButtonSkin.Primary);

        this.AsListRow().High(214).Spaced(Theme.Gap).AddRange(
            Ui.Column(
                Ui.Row(title.Grows(), Ui.Icon("dia", 28), reward).Spaced(Theme.SmallGap).High(34),
                Ui.Row(cells).Spaced(Theme.SmallGap),
                stats).Spaced(Theme.SmallGap).Grows(),
            accept);
    }

    public CollectionInfo Entry => entry;

    /// <summary>The last tier of a chain that is registered to the end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Every item had reached its level when the row was last filled.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Plays the registration's burst over the row.</summary>
    public void Celebrate() => TouchBurst.PlayOn(accept);

    public void SetItemData(CollectionInfo row)
    {
        entry = row;
        accept.Name = $"register-{row.collectionCode}";
        // An entry without a record counts as not registered.
        IsComplete = CollectionRules.RecordOf(row)?.Use == true;
        IsReady = CollectionRules.IsReady(row);
        reward.Text = Ui.Tr("text_num_reward", row.reward.ToString(CultureInfo.InvariantCulture));

        // A completed entry takes its name from the row that titleIndex points to, or keeps its
        // own when that row is not found.
        var named = IsComplete ? TableManager.Instance.CollectionInfoData.GetByIndex(row.titleIndex) ?? row : row;
        title.Text = IsComplete ? $"{named.collectionName.Localized()} (MAX)" : row.collectionName.Localized();
        // A registered entry shows the sumMaxValue figures, any other the sumCompleteValue ones.
        stats.Text = StatLines(row.sumCompleteStat, IsComplete ? row.sumMaxValue : row.sumCompleteValue);

        foreach (var (slot, cell) in cells.Index())
        {
            // Cells beyond the entry's items are hidden: with two items, slots 0 and 1 are filled
            // while 2 and 3 are switched off and skipped.
            cell.ActiveSelf = slot < row.collectionList.Count;
            if (cell.ActiveSelf) FillSlot(cell, slot);
        }
    }

    /// <summary>One line per bonus.</summary>
    static string StatLines(IReadOnlyList<string> codes, IReadOnlyList<double> values) => string.Join("\n",
        codes.Zip(values).Take(2).Where(stat => stat.First.Length > 0)
            .Select(stat => $"{Ui.Tr(stat.First)} {StatFormat.Of(stat.First, stat.Second)}"));

    /// <summary>
    /// The entry's kind decides how the picture is found: greed and spirit items build a picture
    /// name and pass a grade, while skills, orbs and gear go by type and code. Level, requirement
    /// and lock are then filled alike for every kind.
    /// </summary>
    void FillSlot(ItemCell cell, int slot)
    {
        var item = entry.collectionList[slot];
        if (CollectionRules.IsGreed(entry))
            cell.Show($"greed_{item}", GreedGrade(item)).ShadesByGrade = item is "3" or "4" or "5" or "6";
        else if (CollectionRules.IsSpirit(entry))
            cell.Show($"{item}_3", Grades.Of("etc", item));
        else
            cell.Set(entry.collectionType is "skill" or "orb" ? entry.collectionType : GearKind(item), item);

        var level = CollectionRules.LevelOf(entry, item);
        // A slot without a requirement shows 0 as its target; whether it is locked is still
        // decided by IsMet.
        var needed = CollectionRules.RequirementOf(entry, slot) ?? 0;
        var isMet = CollectionRules.IsMet(entry, slot);
        cell.Progress = (level, needed);
        cell.ProgressText = LevelText(level, needed);
        cell.IsLocked = !isMet;
    }

    /// <summary>
    /// Endless core entries show tenths of a percent: level 25 against a requirement of 100 reads
    /// 2.5%/10%. Others read like Lv.25/100. The invariant culture keeps the decimal point the same
    /// in every language.
    /// </summary>
    string LevelText(int level, double needed) => CollectionRules.IsEndlessCore(entry)
        ? string.Create(CultureInfo.InvariantCulture, $"{level * EndlessScale:0.#}%/{needed * EndlessScale:0.#}%")
        : string.Create(CultureInfo.InvariantCulture, $"Lv.{level}/{needed}");

    /// <summary>
    /// Gear entries name only an item code, so the type is looked up in the equipment table; an
    /// unknown code is treated as a weapon.
    /// </summary>
    static string GearKind(string item) => TableManager.Instance.EquipInfoData.GetEquipOnlyCode(item)?.equipType ?? "weapon";

    /// <summary>
    /// Codes 3 to 6 have fixed grades here, and any other code takes its grade from the shared
    /// lookup.
    /// </summary>
    static Grade GreedGrade(string item) => item switch
    {
        "3" => Grade.Rare,
        "4" => Grade.Epic,
        "5" => Grade.Legend,
        "6" => Grade.Mythic,
        _ => Grades.Of("etc", item),
    };
}
