/*
 * Checks which parts of the account each save operation uploads, and what happens to unsaved
 * changes when a save fails. ChangeEverything gives the held data fresh values, an operation runs,
 * and Saved compares the held data with the stored account to name the parts that now agree.
 * Record kinds go by their own keys; the goods and the stage are no record kinds and are compared
 * separately as money and stage. The remaining tests refuse a request once and check that a later
 * save or sync still brings the changes across.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Records;

namespace Everward.Game.Tests.Net;

public class SaveTests : NetFixture
{
    /// <summary>
    /// The name that Saved gives to the goods; it has to match the word used in the Operations
    /// table.
    /// </summary>
    const string Money = "money";

    /// <summary>Every save, with the keys that it must store. Its change set is one of a skill.</summary>
    static readonly (string Keys, Action<RecvBool> Save)[] Operations =
    [
        ("use_skin weapon", done => API.SaveEquip(done, "weapon")),
        ("armor", done => API.SaveEquip(done, "armor")),
        ("shoes money", done => API.SaveEquipAbility(done, "shoes")),
        ("money gloves costume day_mission", done => API.UpgradeEquip(done, "UpgradeEquip", "gloves", true, true, Missions)),
        ("skill tutorial nametag week_mission", done => API.MaterialEquip(done, Changes)),
        ("use_skin orb", done => API.SaveOrb(done)),
        ("orb day_mission", done => API.UpgradeOrb(done, "SynthEquip", false, Missions)),
        ("costume use_skin", done => API.SaveCostumeSkin(done)),
        ("money costume use_skin nametag", done => API.GetCostumeSkin(done, true)),
        ("skill gachaItem week_mission", done => API.SaveGachaItem(done, Changes)),
        ("artifact day_mission", done => API.SaveArtifact(done, Missions)),
        ("title day_mission money", done => API.SaveTitle(done, Missions)),
        ("skill money collection day_mission", done => API.SaveCollection(done, Changes, Missions)),
        ("nametag", done => API.SaveNameTag(done)),
        ("nametag money", done => API.GetNameTag(done)),
        ("skill nametag money", done => API.GetNameTag(done, Changes)),
        ("gameInfo tutorial", done => API.SaveAdBuff(done, true, "AdBuffTutorial")),
        ("skill attend", done => API.RecevieAttend(done, "default", Changes)),
        ("skill event_attend", done => API.RecevieAttend(done, "event", Changes)),
        ("skill money gameInfo day_mission", done => API.GetEpicBox(done, null, Changes, Missions, "rare", new())),
        ("gameInfo money", done => API.LevelUpEpicBox(done)),
        ("skill money day_mission", done => API.SaveSkill(done, "UpgradeSkill", true, Missions)),
        ("stats money day_mission", done => API.SaveStatus(done, true, false, Missions)),
        ("levelstats", done => API.SaveStatus(done, false, true, null)),
        ("levelstats", done => API.ResetLevelStat(done, false)),
        ("ability money day_mission", done => API.SaveAbility(done, Missions)),
        ("money gachaItem rune day_mission", done => API.SaveRune(done, Missions)),
        ("TotalPreset config", done => API.SavePreset(done)),
        ("spirit nametag money day_mission", done => API.SaveSpiritAbility(done, Missions)),
        ("money", done => API.SaveSpiritCoinPayback(done)),
        ("spirit use_skin TotalPreset", done => API.SaveSpirit(done)),
        ("skill money gameInfo", done => API.SaveSpiritPatch(done, Changes)),
        ("skill money voidItem timestore nametag", done => API.SaveVoidLevelUp(done, Changes, true)),
        ("sorvande money day_mission", done => API.SaveSorvance(done, Missions)),
        ("skill sorvande", done => API.UpgradeSorvance(done, Changes)),
        ("skill dungeon gachaItem sorvande",
            done => API.SaveDungeonNetWork(done, new("DungeonSorvTower", Changes) { isTicket = true })),
        ("gachaItem dungeon", done => API.SaveRaidReset(done, "SaveRaidReset")),
        ("stage", done => API.SavedStage(done, null, false)),
        ("stage money gachaItem day_mission", done => API.SavedStage(done, Missions, true)),
        ("skill", done => API.RecevieOffLine(done, 60, false, Changes)),
        ("money artifact day_mission", done => API.SaveChasm(done, Missions)),
        ("artifact gachaItem", done => API.SaveRaidArtifact(done, 1)),
        ("gachaItem", done => API.PaybackArtifact(done, 1)),
        ("skill money week_mission", done => API.SaveEndlessItem(done, Changes)),
        ("skill money week_mission", done => API.SaveExChangeItem(done, Changes)),
        ("skill collection day_mission", done => API.SaveFishingCollection(done, Changes, Missions, 80, false)),
        ("skill gameInfo gachaItem", done => API.SaveDiceEvent(done, Changes, "")),
        ("skill gachaItem binggo", done => API.SaveBinggoEvent(done, Changes)),
        ("skill gachaItem gameInfo", done => API.SaveNewYearEvent(done, Changes)),
        ("skill gachaItem gameInfo", done => API.SaveValentineEvent(done, Changes)),
        ("skill repeat_mission", done => API.RecevieQuest(done, Receive.RepeatQuest, Changes)),
        ("skill event_mission", done => API.RecevieQuest(done, Receive.EventQuest, Changes)),
        ("skill guild_mission", done => API.RecevieQuest(done, Receive.GuildQuest, Changes, gcontri: 5)),
        ("skill tutorial", done => API.RecevieQuest(done, Receive.TutorialQuest, Changes, isTutorial: true)),
        ("skill newbie_mission", done => API.RecevieAchiveQuest(done, Receive.NewbieQuest, Changes, "RecevieAchive")),
        ("skill routine_mission", done => API.RecevieAchiveQuest(done, Receive.RoutineQuest, Changes, "RecevieAchivePass")),
        ("skill day_mission money", done => API.SaveGachaDetail(done, null, Changes, Missions, "orb")),
        ("skill gachaReward", done => API.SaveGachaReward(done, Changes)),
        ("skill stage_pass", done => API.ReceviePass(done, "stage1", Changes)),
        ("skill level_pass event_pass", done => API.ReceviePass(done, "level_event", Changes)),
        ("skill gameInfo", done => API.ReceviePayBack(done, 3, Changes)),
    ];

    /// <summary>
    /// The text is deliberately outdated. An operation that lists day_mission must store the
    /// missions held now, since Saved would not report the key if this text had been uploaded. Each
    /// access builds a new dictionary, so no operation sees what another did to it.
    /// </summary>
    static Dictionary<string, object> Missions => new() { ["day_mission"] = "a text from long ago" };

    /// <summary>
    /// Sets the skill flag and one mission result. Operations whose keys lack week_mission are
    /// expected not to store it, although they receive the same result.
    /// </summary>
    static DBData.IsRecevieCheck Changes => new() { isSkill = true, missionResult = { ["week_mission"] = "[]" } };

    [Fact]
    public void EachOperationStoresItsOwnChangesAndNoOthers()
    {
        foreach (var (round, (keys, save)) in Operations.Index())
        {
            // New values make every part differ from the server before each save. In the second
            // round, for example, everything held becomes 3 while the first round left 2 in weapon
            // and use_skin, so only armor may agree after its save. Without this, parts stored in
            // earlier rounds would count as saved again.
            ChangeEverything(round + 2);

            Await(save);

            // Both sides are sorted because the order of keys does not matter here. A key too many
            // fails as well as a missing one, so a change to what an operation uploads needs its
            // row updated.
            Assert.Equal(keys.Split(' ').Order(), Saved().Order());
            Assert.False(Data.isNetworkConnect);
        }
    }

    [Fact]
    public void TheSyncCarriesEveryUnsavedChangeButNoListTwice()
    {
        ChangeEverything(2);

        Sync();
        // The two extra keys are money and stage.
        Assert.Equal(RecordKinds.All.Count + 2, Saved().Count());

        Sync();
        // Nothing has changed since the first sync, so these lists must be left out of the second.
        Assert.Empty(Sent("SaveDataSycn").Texts.Keys.Intersect(["weapon", "skill", "dungeon", "stage", "TotalPreset"]));
    }

    [Fact]
    public void AFailedSaveFollowedByASyncKeepsBothThePriceAndTheLevel()
    {
        Data.Goods.Stone = 100;
        // Gives the server the 100 stones, so that the later 40 can come only from the sync after
        // the failure.
        Sync();
        (Data.Goods.Stone, Data.WeaponList[0].Level) = (40, 7);
        RefuseOnce("UpgradeEquip");
        // The price of 60 and the level 7 were meant to travel together in this request; storing
        // just one of them later would give a free upgrade or a lost payment.
        AwaitFailure(done => API.UpgradeEquip(done, "UpgradeEquip", "weapon", true, false, null));

        Sync();
        // Reads the account back from the server, as the held values alone would not prove that
        // they were stored.
        Load();

        Assert.Equal((40, 7), (Data.Goods.Stone, Data.WeaponList[0].Level));
    }

    [Fact]
    public void AFailedSyncRaisesTheChangeFlagsAgain()
    {
        Data.isPresetChange = Data.isConfigChange = true;
        RefuseOnce("SaveDataSycn");

        AwaitFailure(done => API.SaveSystem(done, "SaveDataSycn"));
        // If the flags stayed down after the refusal, the next sync would not know that the preset
        // and the config are still unsaved.
        Assert.True(Data is { isPresetChange: true, isConfigChange: true });

        Sync();
        Assert.True(Data is { isPresetChange: false, isConfigChange: false });
    }

    [Fact]
    public void ADungeonSaveWaitsForTheOneBeforeItEvenIfThatFails()
    {
        RefuseOnce("DungeonStone");
        // Not awaited, so the next save is requested while this one is still open. Its callback
        // must not run, and its failure must not block the queue.
        API.SaveDungeonNetWork(_ => Assert.Fail("The first save was refused."), new("DungeonStone", new()));

        Await(done => API.SaveDungeonNetWork(done, new("DungeonBoss", new()) { score = 1234.6, upgradeCount = 2 }));
        // A lower score; the best of 1234.6 has to stay.
        Await(done => API.SaveDungeonNetWork(done, new("DungeonBoss", new()) { score = 99 }));

        Assert.Equal(1234.6, Data.Account.worldboss.ToDouble(), precision: 6);
        Load();
        // The range is wider than the check before the load because the stored form need not keep
        // the fraction exactly.
        Assert.InRange(Data.Account.worldboss.ToDouble(), 1234, 1235);
    }

    /// <summary>Gives every list, the goods and the stage a value that no earlier round has used.</summary>
    static void ChangeEverything(int round)
    {
        // Replace changes every capital N, so the property names must not contain one. Round 2
        // gives an index, level and count of 2, and a part and code of "2".
        var record = """{"index":N,"level":N,"count":N,"stage":N,"page":N,"part":"N","code":"N"}""".Replace("N", $"{round}");
        var item = new DBData.Item();
        foreach (var slot in ItemSlots.All)
        {
            // Slots that are not plain lists need their own wrapping, and a new slot of that kind
            // needs a case here. In these strings doubled braces insert the record and single ones
            // are literal, which is why the closing braces of config are kept apart by a space.
            slot.SetJson(item, slot.Key switch
            {
                "attend" or "event_attend" or "voidItem" => $$"""{"data":[{{record}}]}""",
                "newbie_mission" or "routine_mission" => $$"""{"quest":[{{record}}],"process":[{}]}""",
                "TotalPreset" => $$"""{"type":[{}],"page":[{{record}}]}""",
                "config" => $$"""{"Lists":{"Stage":[{{record}}],"Pvp":[],"Raid":[]} }""",
                _ => $"[{record}]",
            });
        }

        // Runs after the loop has filled the slots, so each kind finds its new value in the item.
        foreach (var kind in RecordKinds.All) kind.Apply(item);
        // These lie outside the record kinds and have to be changed by hand.
        Data.Goods.Gold = Data.Account.stage = Data.Account.maxstage = round;
    }

    /// <summary>The keys for which the next load would give what is held now.</summary>
    IEnumerable<string> Saved()
    {
        var stored = Stored;
        // Both sides are written by the same kind, so the comparison is between equal forms of
        // text and not between the server's raw text and the client's.
        var keys = RecordKinds.All.Where(kind => kind.ToJson(stored.Item) == kind.ToJson()).Select(kind => kind.Key);
        // Gold stands for the goods as a whole, since ChangeEverything alters no other currency.
        if (stored.Money[MoneyType.Gold] == Data.Goods.Gold) keys = keys.Append(Money);
        return stored.Player.MaxStage == Data.Account.maxstage ? keys.Append("stage") : keys;
    }
}
