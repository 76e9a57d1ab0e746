using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Snapshots;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

/// <summary>
/// One side of an arena bout: the player's hero, or another player's stored build. Both sides fight on their own by the same
/// rules; only where a value comes from differs, the player's records or the opponent's snapshot.
/// </summary>
public sealed partial class PvPPlayerFSM : Fighter, ITarget, IFireShieldBearer
{
    const float KnockBackSeconds = 0.06f;
    const float StarShieldHealShare = 0.1f;
    const float ArenaHealShare = 0.05f;
    const float VampHealShare = 0.03f;
    static readonly Vector2 LookAhead = new(10, 0);

    readonly PvPPlayer pvpPlayer;
    readonly SkillBar skillBar;
    Routine? setUp;
    EnemyAttribute enemyAttr = new(null);
    bool isResetting;
    bool isSheetShielded;

    public PvPPlayerFSM(PvPPlayer pvpPlayer) : base(pvpPlayer)
    {
        this.pvpPlayer = pvpPlayer;
        skillBar = Add(new SkillBar());
        FSM.On(FighterState.Init, enter: EnterInit, exit: () => setUp?.Kill())
            .On(FighterState.Dead, enter: EnterDead);
    }

    /// <summary>True for the player's hero, false for the opponent.</summary>
    public bool IsPlayer { get; set; }

    public PvPPlayer PvPPlayer => pvpPlayer;

    public override FighterStats Stats => IsPlayer ? DataManager.Attr : enemyAttr;

    /// <summary>The opponent's stats; empty on the player's side.</summary>
    public EnemyAttribute EnemyAttr => enemyAttr;

    /// <summary>The six skills that this side casts on its own.</summary>
    public SkillBar Bar => skillBar;

    /// <summary>The chance of the other side's blows to miss him is its hit against this.</summary>
    public BigDouble Evasion { get; private set; }

    public bool IsKnockBackIng { get; private set; }

    /// <summary>The percentage of the atkBuff skill that is running on him.</summary>
    public BigDouble AtkBuffValue { get; private set; }

    /// <summary>Between 0 and 1, as his side's bar on the HUD shows it.</summary>
    public double HpShare => MaxHp > 0 ? Math.Clamp((CurHp / MaxHp).ToDouble(), 0, 1) : 0;

    protected override SkillBar? AutoSkills => IsBattleRunning ? skillBar : null;

    protected override bool CanBeHurt => IsBattleRunning;

    static ArenaBout? Bout => BattleManager.Instance.Fight as ArenaBout;

    static bool IsBattleRunning => Bout is { isPvPBattleIng: true };

    static bool IsPlaying => GameManager.Instance.GameType == GameType.Playing;

    /// <summary>The list that the opponent is built from; an empty one on the player's side.</summary>
    Snapshot Snapshot => enemyAttr.Snapshot;

    /// <summary>The other side's fighter, while it is on the field.</summary>
    public PvPPlayerFSM? GetTarget() => Bout?.OpponentOf(pvpPlayer)?.PvPPlayerFSM;

    public void InitStart() => ChangeState(FighterState.Init);

    /// <summary>Changes the state without the rules below: the end of a bout holds even the dead and the stunned.</summary>
    public void ForceChangeState(FighterState next) => FSM.ChangeState(next);

    /// <summary>
    /// Once held still, only a new bout moves him again, whatever was still under way. During the bout the dead take only
    /// <c>Init</c> and <c>Dead</c>, and the stunned go nowhere but <c>Stun</c>.
    /// </summary>
    public override void ChangeState(FighterState next)
    {
        if (State == FighterState.Wait && next != FighterState.Init) return;
        if (IsBattleRunning && next is not (FighterState.Init or FighterState.Dead))
        {
            if (IsDead) return;
            if (Debuffs.Has(DebuffKind.Stun))
            {
                if (State == FighterState.Stun) return;

                next = FighterState.Stun;
            }
        }

        base.ChangeState(next);
    }

    public override bool HasPassiveSkill(string code) =>
        IsPlayer ? Loadouts.Current?.HasPassiveSkill(code) == true : SnapshotSkill(code) is not null;

    public Vector2 GetPosition() => WorldPosition;

    public Vector2 GetGuildBossHitPos() => WorldPosition;

    public override BigDouble GetDamage(SkillLvInfo skill) => Stats.GetPvPDamage(skill.skillCode, skill);

    public override IReadOnlyList<ITarget> GetSkillTargetList(int count, SkillAwakenInfo skill) =>
        GetTarget() is { } target && target.IsStanding() && count > 0 ? [target] : [];

    /// <summary>In the arena a heal restores a fixed share, whatever the skill's level and the runes.</summary>
    public override double HealShare(SkillLvInfo heal) => ArenaHealShare;

    public override void ActiveStarShield() =>
        HealProcess(MaxHp * StarShieldHealShare, isShieldPlus: false, viewHealFont: true);

    public override void SetAtkBuff(SkillLvInfo? buff)
    {
        base.SetAtkBuff(buff);
        AtkBuffValue = buff?.damage ?? 0;
    }

    protected override void OnShow() => FSM.Clear();

    protected override void OnHide()
    {
        if (DataManager.Attr.ArenaHero == this) DataManager.Attr.ArenaHero = null;
    }

    protected override void OnUpdate() => UpdateStatus(IsPlayer ? DamageFontType.Player : DamageFontType.Normal);

    // Only a heal ends the vamp here, and in the heal itself: a blow later in the same frame heals no more.
    protected override void OnHealed() => EndSpellVampIfRecovered();

    protected override ITarget? GetNextTarget() => GetTarget() is { } target && target.IsStanding() ? target : null;

    protected override PassiveSkillAwakenInfo? PassiveAwakening(string code)
    {
        if (IsPlayer) return OwnedSkills.PassiveAwakening(code);

        return SnapshotSkill(code) is { } entry
            ? TableManager.Instance.PassiveSkillAwakenInfoData.GetSkillCodeToInfo(entry.awaken, code)
            : null;
    }

    // The player's sheet counts his fire shield when it is rebuilt; the opponent's is added to his blows instead. The healthy
    // passive is counted in the blows on both sides, so its switching needs no rebuild.
    protected override void OnPassiveSwitched()
    {
        if (isResetting || IsFireShieldActive == isSheetShielded) return;

        isSheetShielded = IsFireShieldActive;
        DataManager.Attr.Refresh();
    }

    protected override void OnSwing()
    {
        if (UseVamp) HealProcess(MaxHp * VampHealShare, isShieldPlus: false, viewHealFont: true);
    }

    /// <summary>The opponent casts at the levels that his snapshot names, not at the player's.</summary>
    protected override (SkillAwakenInfo? Skill, SkillLvInfo? Level) SkillRows(string code)
    {
        if (IsPlayer) return (OwnedSkills.Awakening(code), OwnedSkills.Level(code));

        var tables = TableManager.Instance;
        return SnapshotSkill(code) is { } entry
            ? (tables.SkillAwakenInfoData.GetLvToSkillInfo(entry.awaken, code), tables.SkillLvInfoData.GetLvToSkillInfo(entry.level, code))
            : (null, null);
    }

    // One victim, and one strike: the dash ends with its first blow.
    protected override ITarget? GetRushSkillTarget(SkillAwakenInfo skill, bool isFirst) => isFirst ? GetNextTarget() : null;

    /// <summary>The opponent's snapshot entry of a skill; null on the player's side.</summary>
    DBData.ConfigSetting? SnapshotSkill(string code)
    {
        if (IsPlayer || code.Length == 0) return null;

        foreach (var entry in Snapshot.Entries)
        {
            if (entry.skillcode == code) return entry;
        }

        return null;
    }

    void EnterInit() => setUp = StartRoutine(IsPlayer ? CoPlayerInitEnter() : CoEnemyInitEnter());

    IEnumerator<Wait> CoPlayerInitEnter()
    {
        CheckFlipX(WorldPosition + LookAhead);
        ResetForBout();
        DataManager.Attr.ArenaHero = this;
        // The flags are down before the sheet is rebuilt, so that it counts no fire shield of the last bout.
        DataManager.Attr.Refresh(showBattleToast: false);
        while (!DataManager.Attr.IsLoadedComplete) yield return Wait.NextFrame;

        pvpPlayer.OnOffVirtualCamera(true);
        StartFight(DataManager.Instance.ExpLevel);
        while (!IsPlaying) yield return Wait.NextFrame;

        ChangeState(FighterState.Idle);
    }

    IEnumerator<Wait> CoEnemyInitEnter()
    {
        pvpPlayer.OnOffVirtualCamera(false);
        ResetForBout();
        var opponent = DataManager.Instance.PvpUserInfoData;
        enemyAttr = new EnemyAttribute(opponent?.config);
        enemyAttr.InitAllPassiveSkillCoolTime();
        StartFight(GameUtil.GetExpLevel(opponent?.user_exp ?? 0));
        while (!DataManager.Attr.IsLoadedComplete) yield return Wait.NextFrame;
        while (!IsPlaying) yield return Wait.NextFrame;

        ChangeState(FighterState.Idle);
    }

    /// <summary>Forgets all of the last bout, also on a fighter that the pool gives back.</summary>
    void ResetForBout()
    {
        isResetting = true;
        ForceStopRushAttack();
        ResetCondition();
        SetAtkBuff(null);
        IsFireShieldActive = isSheetShielded = false;
        IsKnockBackIng = false;
        View.CameraShake.AllBlackFieldRemove();
        isResetting = false;
    }

    void StartFight(int level)
    {
        ApplyStats();
        var avoid = TableManager.Instance.CommonData.GetCommonKeyTypeData("PvpInfo", "PvP_avoid")?.value ?? 0;
        Evasion = (BigDouble)avoid * level;
        isResetting = true;
        DeriveHealthy();
        isResetting = false;
    }

    void EnterDead() => Bout?.FighterDied(pvpPlayer);
}
