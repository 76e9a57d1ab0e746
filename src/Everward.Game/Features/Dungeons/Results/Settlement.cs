using Everward.Game.Battle.Contents;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Dungeons.Results;

/// <summary>
/// The books of one cleared run. Its rewards are drawn when it is made, so that nothing the player switches while it waits
/// for its turn can change them.
/// </summary>
sealed class Settlement
{
    readonly DungeonKind kind;
    readonly ContentResult result;
    readonly int floors;
    readonly IReadOnlyList<DBData.GoodsItem> drawn;

    public Settlement(DungeonKind kind, ContentResult result)
    {
        (this.kind, this.result) = (kind, result);
        floors = kind.FloorsPerRun;
        drawn = DungeonRewards.Drawn(kind.RowOf(result.Level));
        Rewards = [.. DungeonRewards.Fixed(kind, result.Level, result.Weekday), .. drawn];
    }

    public IReadOnlyList<DBData.GoodsItem> Rewards { get; }

    static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// Charges, advances, grants and saves; false if the run cannot be paid for or pays nothing, and then nothing changes.
    /// Should the save fail, the changes stay and go with the next one.
    /// </summary>
    public bool DungeonClear()
    {
        if (Rewards.Count == 0 || !kind.CanPay) return false;

        var (api, record, ticket) = (NetworkManager.API, kind.Record, kind.Ticket);
        ticket?.Count -= kind.RunCost;
        CountRun(record);
        var isFirstClear = record.stage + floors - 1 == result.Level && result.Level <= result.MaxLevel;
        if (isFirstClear) Advance(record);

        var granted = api.AddItems(new(), Rewards);
        var save = new DungeonSave(kind.Name, granted)
        {
            missionResult = ReportMissions(record),
            isTicket = ticket is not null,
            ticketCount = (int)(ticket?.Count ?? 0),
            refresh = isFirstClear,
            dungeonLv = $"{result.Level} {string.Concat(drawn.Select((line, i) => $"{i}:{line.code}/{line.count} "))}",
            score = result.Score,
            upgradeCount = result.PowerUps,
        };
        api.SaveDungeonNetWork(_ =>
        {
            UIControlManager.Instance.ViewGetToast(granted.item, isSound: false);
            AudioManager.Instance.Play(Sfx.Gain);
        }, save);
        return true;
    }

    static void RaiseSorvanceLevel()
    {
        var rank = DataManager.Instance.SorvanceList.First(owned => owned.Type == "level");
        Quests.AddQuestProgressPoint(DungeonKinds.SorvTower.Name, rank.Level++, isTutorialMission: true);
        RedDotManager.Instance.Recount(BadgeRule.RedDotSorvand);
    }

    void CountRun(DBData.Dungeon record)
    {
        record.today += floors;
        record.total += floors;
        if (kind != DungeonKinds.Event) return;

        record.value1 += result.Distance;
        record.value2 = Math.Max(record.value2, result.Distance);
    }

    void Advance(DBData.Dungeon record)
    {
        if (kind != DungeonKinds.GuildCompete) record.stage += floors;
        if (kind == DungeonKinds.GuildRaid) record.value2 = record.stage;
        if (kind == DungeonKinds.SorvTower) RaiseSorvanceLevel();
    }

    MissionResult ReportMissions(DBData.Dungeon record)
    {
        var missions = Quests.AddQuestProgressPoint(kind.Name, kind == DungeonKinds.Tower ? (int)record.stage - 1 : 1);
        if (result.Distance <= 0) return missions;

        foreach (var (key, list) in Quests.AddQuestProgressPoint("eventTotalQuest", (int)record.value1)) missions[key] = list;
        return missions;
    }
}
