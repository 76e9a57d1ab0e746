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

        var record = kind.Record;
        new RunBooks(kind, floors, kind.RunCost, Rewards)
        {
            Distance = result.Distance,
            IsFirstClear = record.stage + floors - 1 == result.Level && result.Level <= result.MaxLevel,
            LogLevel = $"{result.Level} {string.Concat(drawn.Select((line, i) => $"{i}:{line.code}/{line.count} "))}",
            Score = result.Score,
            PowerUps = result.PowerUps,
        }.Settle(granted =>
        {
            UIControlManager.Instance.ViewGetToast(granted.item, isSound: false);
            AudioManager.Instance.Play(Sfx.Gain);
        });
        return true;
    }

    /// <summary>Sorvance's rank rises with each floor of its tower.</summary>
    internal static void RaiseSorvanceLevel()
    {
        var rank = DataManager.Instance.SorvanceList.First(owned => owned.Type == "level");
        Quests.AddQuestProgressPoint(DungeonKinds.SorvTower.Name, rank.Level++, isTutorialMission: true);
        RedDotManager.Instance.Recount(BadgeRule.RedDotSorvand);
    }
}
