using Everward.Game.Battle.Contents;
using Everward.Model.Tables;

namespace Everward.Game.Battle;

public sealed partial class BattleManager
{
    public ContentRun? Run => Fight as ContentRun;

    /// <summary>The level to play. Whoever enters or restarts a content sets it first.</summary>
    public int CurDungeonStage { get; set; } = 1;

    /// <summary>The weekday of the rune dungeon's run, which stays put if midnight passes during it.</summary>
    public int CurYoil { get; set; }

    public bool IsDungeonPlaying => Run?.IsPlaying ?? false;

    public GuildCompeteInfo? currentGuildCompeteInfo => (Fight as ScoreBossRun)?.Row as GuildCompeteInfo;

    /// <summary>The attack pattern that a guild's boss chose last.</summary>
    public int GuildBossAttackIdx { get; set; }

    /// <inheritdoc cref="ContentRun.Restart"/>
    public void ReStartContentDungeons() => Run?.Restart();

    /// <inheritdoc cref="RaidRun.StartGuildMemberRush"/>
    public void StartGuildMemberRush() => (Fight as RaidRun)?.StartGuildMemberRush();

    /// <summary>Starts a bout against the opponent that has just been loaded.</summary>
    public void ReStartPvP() => (Fight as ArenaBout)?.Restart();
}
