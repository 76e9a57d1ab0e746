using Everward.Engine;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;

namespace Everward.Dev.Accounts;

/// <summary>The accounts that shots, journeys, benchmarks and <c>./dev save</c> share.</summary>
public static class SeededAccount
{
    const int MidStage = 300;
    const int LateStage = 55_001;
    const int BlowsSurvived = 50;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Stores the account of a career in a blank one.</summary>
    /// <param name="adjust">Changes the records further, after every feature's seed.</param>
    public static void Write(StoredAccount account, Career career, GameTables tables, Action<DataManager>? adjust = null)
    {
        using var runtime = new GameRuntime(TimeProvider.System);
        using var scope = runtime.Enter();
        runtime.Add(tables);

        var data = NewPlayer();
        data.Account.stage = data.Account.maxstage = career switch { Career.Mid => MidStage, Career.Late => LateStage, _ => 1 };
        foreach (var money in Currencies.All) data.Goods[money] = account.Money[money];
        if (career != Career.New)
        {
            foreach (var seed in Discover.All<ISeed>()) seed.Grow(data, career == Career.Late);
            data.Account.stage = StageHeldBy(data, tables);
            MeasureDayMissions(data, tables);
        }
        adjust?.Invoke(data);

        (account.Player.WeaponDraws, account.Player.EquipDraws) = ((int)data.Account.draw_weapon, (int)data.Account.draw_equip);
        (account.Player.SkillDraws, account.Player.OrbDraws) = ((int)data.Account.draw_skill, (int)data.Account.draw_orb);
        (account.Player.PvpPoints, account.Player.PvpWins, account.Player.PvpLosses) =
            (data.Account.pvp_point, data.Account.pvp_win, data.Account.pvp_lose);
        account.Player.CashSpent = data.Account.cash;
        var best = data.Account.maxstage;
        (account.Player.Stage, account.Player.MaxStage) = (Math.Min(data.Account.stage, best), best);
        foreach (var money in Currencies.All) account.Money[money] = data.Goods[money];
        foreach (var kind in RecordKinds.All) ItemSlots.Find(kind.Key)!.SetJson(account.Item, kind.ToJson());
    }

    // A played game reports every stage and floor cleared, so the day missions that measure a best already read it.
    static void MeasureDayMissions(DataManager data, GameTables tables)
    {
        var once = tables.AchieveQuestInfoData.Where(row => row.goaltype == "once").Select(row => row.missionType).ToHashSet();
        foreach (var record in new[] { data.NewbieMissionData, data.RoutineMissionData })
        {
            foreach (var entry in record?.quest.Where(entry => entry.achieveCount == 0 && !once.Contains(entry.type)) ?? [])
                entry.progress = QuestManager.checkMissionPoint(entry.type, entry.progress, 0, isNameTag: false);
        }
    }

    /// <summary>Gives the running game the records of a first load.</summary>
    public static DataManager NewPlayer()
    {
        var defaults = new DBData.Item();
        foreach (var kind in RecordKinds.All)
        {
            kind.Load(reply: new(), upload: defaults);
            kind.Apply(defaults);
        }
        return DataManager.Instance;
    }

    /// <summary>Rebuilds the stat sheet of a game that nobody else steps.</summary>
    public static void RebuildStats(GameRuntime runtime)
    {
        SceneMoveManager.Instance.currentSceneType = SceneType.BattleScene;
        DataManager.Attr.Refresh();
        while (!DataManager.Attr.IsLoadedComplete)
        {
            runtime.Tasks.WaitForBackground(Patience);
            runtime.Step();
        }
    }

    /// <summary>The highest stage that the hero is strong enough for, so that he does not keep dying behind a screen.</summary>
    static int StageHeldBy(DataManager data, GameTables tables)
    {
        RebuildStats(data.Runtime);
        var stage = data.Account.maxstage;
        while (stage > 1 && IsTooHard(tables.StageInfoData.GetStageInfo(stage)!)) stage = stage * 9 / 10;
        return stage;

        bool IsTooHard(StageBigDoubleInfo row) =>
            row.recommend > data.PowerValue || row.monAtk * BlowsSurvived > DataManager.Attr.CombineHp;
    }
}
