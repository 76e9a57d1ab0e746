using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Managers;

namespace Everward.Game.Battle.Contents;

/// <summary>The event dungeon: every blow deals 1, and the score is how far the hero has run when the time is up.</summary>
public sealed class DashRun(ContentKind kind) : FloorRun(kind, Tables.DungeonEventInfoData.GetRoundToInfo, DashRules)
{
    static readonly MonsterRules DashRules = new() { Speed = 30, CountsBlows = true };

    protected override bool IsWonByTimeOut => true;

    protected override void OnUpdate()
    {
        if (IsPlaying && GameManager.Instance.Player is { } hero) Distance = Math.Max(0, (int)hero.WorldPosition.X);
    }
}
