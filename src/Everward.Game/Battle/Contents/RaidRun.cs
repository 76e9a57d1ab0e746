/*
 * Runs two fights in a row on one table row. SetUp fills the field and starts the clock; when the
 * kill target is reached, ReachTarget starts a routine that changes the map, spawns the boss,
 * calls the allies and starts the clock anew. Reaching the boss step's target then finishes the
 * run as won, while death or time-out in either step loses it through the base class.
 */
using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Contents;

/// <summary>The guild raid: a field of monsters, then, on a second map and a fresh clock, a shielded boss with allies.</summary>
public sealed class RaidRun(ContentKind kind) : ContentRun(kind)
{
    const float HandOverSeconds = 1.5f;
    const float GuildMemberRushWaitTime = 5;

    readonly List<IRaidAlly> allies = [];
    MonsterRules rules = new();
    Routine? rush;

    public GuildRaidInfo Row { get; private set; } = new();

    public bool IsBossStep { get; private set; }

    public override MonsterRules Rules => rules;

    /// <summary>Sends the allies in, a while after the hero's first swing at the boss.</summary>
    public void StartGuildMemberRush()
    {
        // Later calls change nothing, because the routine of the first one is kept even after it
        // has run.
        if (IsBossStep && IsPlaying) rush ??= After(GuildMemberRushWaitTime, () => allies.ForEach(ally => ally.StartRush()));
    }

    public override void Stop()
    {
        base.Stop();
        // Kills a charge that is still waiting, so that the allies don't set off after the run has
        // ended. At the hand-over there is neither a charge nor an ally yet.
        rush?.Kill();
        allies.ForEach(ally => ally.Wait());
    }

    public override MonsterStrength StrengthOf(MonsterFSM monster) => monster.IsBoss
        ? new(Row.boss_hp, Row.boss_atk, Row.def, Row.evasion, Row.penetration, Row.boss_shield)
        : new(Row.mon_hp, Row.mon_atk, Row.def, Row.evasion, Row.penetration);

    /// <summary>
    /// Read afresh on each call, so the factor goes back to one as soon as the shield is down to 0.
    /// </summary>
    public override BigDouble DamageFactor(MonsterFSM monster) => monster.ShieldCurHp > 0 ? Row.boss_shieldDef : BigDouble.One;

    public override void MonsterHurt(MonsterFSM monster, BigDouble damage, string skillCode)
    {
        if (monster.IsBoss) EventBus.Publish(BattleEvent.BossHit, skillCode, damage);
    }

    protected override bool SetUp()
    {
        if (Tables.GuildRaidInfoData.GetIndexToInfo(Level) is not { } row) return false;

        Row = row;
        IsBossStep = false;
        // Stop kills the routine but keeps the reference. Left in place, it would keep the allies
        // of the next run from ever charging.
        rush = null;
        rules = new() { BossStartDelay = 1.3f, Patterns = row };
        // Sent off before the list is cleared, since the list is what tells which copies are on
        // the field. CallAllies finds them in the world again.
        allies.ForEach(ally => ally.Leave());
        allies.Clear();

        Spawner.SpawnMonsters(row.mon_code, row.spawnCount);
        EventBus.Publish(BattleEvent.RaidStep, 0);
        // The target is the number spawned: with a spawnCount of 20, the twentieth kill opens the
        // boss step.
        StartClock(row.spawnCount, row.clearTime);
        return true;
    }

    protected override void ReachTarget()
    {
        if (IsBossStep) Finish(isCleared: true);
        else StartRoutine(MoveGuildRaidNextStep());
    }

    IEnumerator<Wait> MoveGuildRaidNextStep()
    {
        // With IsPlaying false and the timer stopped, neither a late kill, the hero's death nor
        // the old clock can end the run during the hand-over.
        Stop();
        UIManager.Instance.CloseUI(UIType.PopupSystem);
        EventBus.Publish(BattleEvent.WipeIn);
        yield return Wait.Seconds(HandOverSeconds);

        IsBossStep = true;
        Field.Open($"{Kind.Name}Boss");
        var layout = Field.Layout;
        Field.MoveHero(layout.HeroStart, facing: layout.HeroStart - Vector2.UnitX);
        Spawner.Clear();
        Boss = Spawner.SpawnBoss(Row.boss_code, layout.BossPoint);
        Hero?.PlayStartTelePort();
        Hero?.ChangeState(FighterState.Init);
        CallAllies(layout.GroupPoints[0]);

        EventBus.Publish(BattleEvent.RaidStep, 1);
        // Sets the kill count back as well, so that the boss alone makes up the target.
        StartClock(killTarget: 1, Row.clearTime);
        EventBus.Publish(BattleEvent.WipeOut, 0f);
    }

    void CallAllies(Vector2 start)
    {
        var copies = Runtime.World.Descendants().OfType<IRaidAlly>().ToList();
        // Zip ends with the shorter side: three copies and five members bring in three allies, and
        // without a guild list there are none.
        foreach (var (copy, member) in copies.Zip(Data.GuildListInfo?.guild_dungeon ?? []))
        {
            copy.Enter(member, start);
            allies.Add(copy);
        }
    }
}
