/*
 * Adds up the damage dealt to a single boss until the time is up or the hero dies, both of which
 * count as won. SetUp gets its row from the subclass, spawns the boss and starts the clock. From
 * then on MonsterHurt feeds the score, and MonsterRests makes the boss stronger once a full cycle
 * has passed since the hero was ready or since the last growth.
 */
using Everward.Game.Battle.Monsters;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Contents;

/// <summary>A boss that cannot die and keeps growing stronger. The damage dealt is the score, however the run ends.</summary>
/// <param name="powerUpText">The key of the toast that announces each growth.</param>
public abstract class ScoreBossRun(ContentKind kind, string powerUpText) : ContentRun(kind)
{
    /// <summary>
    /// StartClock wants a kill target, but this run is meant to end by time or death.
    /// </summary>
    const int UnreachableKills = 9999;

    // Null until the hero is ready.
    double? cycleStart;
    MonsterStrength strength;

    public ScoreBossRow? Row { get; private set; }

    protected override bool IsWonByTimeOut => true;

    protected override bool IsWonByDeath => true;

    public override void HeroReady() => cycleStart = Runtime.Clock.Time;

    public override MonsterStrength StrengthOf(MonsterFSM monster) => strength;

    public override BigDouble DamageFactor(MonsterFSM monster) => Row?.scoreValue ?? 1;

    public override void MonsterHurt(MonsterFSM monster, BigDouble damage, string skillCode)
    {
        // The result has been announced by then, so a blow that lands late must not add to the
        // score.
        if (!IsPlaying) return;

        Score += damage;
        EventBus.Publish(BattleEvent.BossHit, skillCode, damage);
    }

    public override void MonsterRests(MonsterFSM monster)
    {
        // Growth waits for a rest, and a rest gives one growth at most. With a cycle of 10 seconds
        // and a first rest at 12, the boss grows at 12 and is next due at 22, not at 20.
        if (Row is null || cycleStart is not { } start || Runtime.Clock.Time - start < Row.boss_UpgradeCycle) return;

        cycleStart = Runtime.Clock.Time;
        PowerUps++;
        monster.PowerUpWorldAndGuildBoss(Row.boss_UpgradeValue);
        UIManager.Instance.ShowToast(GameUtil.GetTranString(TransType.Name, powerUpText));
    }

    protected abstract ScoreBossRow? FindRow();

    protected virtual BigDouble HpOf(ScoreBossRow row) => row.boss_hp;

    protected override bool SetUp()
    {
        // False makes StartRun leave for the battle scene.
        if ((Row = FindRow()) is not { } row) return false;

        cycleStart = null;
        // Taken from the row and not from HpOf, so a layer keeps the table's size even where the
        // boss is spawned with other HP.
        LayerHp = row.boss_hp;
        strength = new(HpOf(row), row.boss_atk, row.boss_def, row.boss_evasion, row.boss_Penetration);
        Boss = Spawner.SpawnBoss(row.mon_code, Field.Layout.BossPoint);
        StartClock(UnreachableKills, row.time);
        return true;
    }
}

public sealed class WorldBossRun(ContentKind kind) : ScoreBossRun(kind, "text_bossupgradeinfo")
{
    /// <summary>
    /// Given to the boss in place of the row's HP, which still sets LayerHp.
    /// </summary>
    const int NominalHp = 999_999_999;

    public override int TitleNumber => Data.WorldBossType;

    public override MonsterRules Rules { get; } = new() { IsImmortal = true };

    protected override ScoreBossRow? FindRow() => Tables.DungeonBossInfoData.GetIndexToInfo(Data.WorldBossType);

    protected override BigDouble HpOf(ScoreBossRow row) => NominalHp;
}

public sealed class GuildBossRun(ContentKind kind) : ScoreBossRun(kind, "text_bossupgradeinfo2")
{
    public override int TitleNumber => 1;

    /// <summary>
    /// Built on each read, because Row is null until SetUp has found it and changes with the level.
    /// Patterns is null for a row that doesn't implement the interface.
    /// </summary>
    public override MonsterRules Rules => new() { IsImmortal = true, BossStartDelay = 1.3f, Patterns = Row as IBossPatterns };

    protected override ScoreBossRow? FindRow() => Tables.GuildCompeteInfoData.GetRoundToInfo(Level);
}
