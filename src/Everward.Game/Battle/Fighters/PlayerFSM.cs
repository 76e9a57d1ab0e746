using Everward.Engine.Timing;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

/// <summary>The hero as he fights monsters. Being spawned sets him up; the battle restarts him with <c>Init</c>.</summary>
public sealed partial class PlayerFSM : Fighter, IHeroState
{
    const float ContentStartDelay = 1;
    const float BaseWalkSpeed = 4;
    static readonly (float Distance, double Seconds) PlainChase = (0.5f, 0.4);
    static readonly (float Distance, double Seconds) TransformedChase = (0.1f, 0.05);

    static readonly (string Code, string Effect)[] AlwaysOnPassives =
    [
        (Passives.CrossCounter, PassiveEffect.CrossCounter),
        (Passives.PhysicsWizard, PassiveEffect.PhysicsWizard),
        (Passives.Archmage, PassiveEffect.Arcmage),
        (Passives.ThornArmor, PassiveEffect.ThornArmor),
        (Passives.Recovery, PassiveEffect.Recovery),
        (Passives.Force, PassiveEffect.Force),
    ];

    readonly Player player;
    Routine? setUp;

    public PlayerFSM(Player player) : base(player)
    {
        this.player = player;
        FSM.On(FighterState.Init, enter: () => setUp = StartRoutine(CoInitEnter()), exit: () => setUp?.Kill())
            .On(FighterState.Dead, enter: () => BattleManager.Instance.HeroDied())
            .On(FighterState.StageClearMove, enter: EnterStageClearMove);
        this.On(MainNotice.LevelUp, player.LevelUpEffect);
    }

    public override FighterStats Stats => DataManager.Attr;

    public bool IsEnterInit { get; set; }

    protected override float WalkSpeed => TransformMode
        ? (OwnedSkills.SorvanceTier?.transformMoveSpeed ?? 0) * (float)Percent.Single * BaseWalkSpeed
        : base.WalkSpeed;

    /// <summary>The content being fought; null on the stage.</summary>
    static ContentKind? Content => ContentKinds.Current;

    static bool IsPlaying => GameManager.Instance.GameType == GameType.Playing;

    public override bool HasPassiveSkill(string code) => Loadouts.Current?.HasPassiveSkill(code) == true;

    /// <summary>The hit roll, made against his present target whichever monster is being hit.</summary>
    public bool CheckPlayerAttackHitEnemy()
    {
        if (Target is not MonsterFSM monster) return false;

        var hit = Stats[Stat.Hit];
        var chance = hit + monster.Evasion is { IsZero: false } sum ? hit / sum * 100 : 100;
        return chance > BattleManager.Instance.AbsoluteHitValue || chance >= RandUtil.Range(0, 100);
    }

    protected override void OnShow()
    {
        DataManager.Attr.Hero = this;
        // The next scene builds its stats before this one is taken down, and must not count his buffs.
        SceneMoveManager.Instance.SceneChanging += LeaveStatSheet;
        FSM.Clear();
        ChangeState(FighterState.Init);
    }

    protected override void OnHide()
    {
        SceneMoveManager.Instance.SceneChanging -= LeaveStatSheet;
        LeaveStatSheet();
    }

    protected override void OnUpdate()
    {
        // Once his regeneration falls due while he is set up, dead or leaving the stage, nothing more ticks on him: no
        // burn, no icons, no ailment visuals, until he is in another state.
        if (!Regenerate()) return;

        RearmSpellVamp();
        UpdateStatus(DamageFontType.Player);
    }

    protected override ITarget? GetNextTarget() => MonsterSpawnManager.Instance.GetNextTarget();

    protected override PassiveSkillAwakenInfo? PassiveAwakening(string code) => OwnedSkills.PassiveAwakening(code);

    protected override void OnPassiveSwitched() => DataManager.Attr.Refresh();

    protected override void OnStunEnded() => EventBus.Publish(HeroNotice.StunEnded);

    protected override void OnSwing()
    {
        if (UseVamp) HealProcess(ShareOfHp(Passives.SpellVamp), isShieldPlus: false, viewHealFont: true);
        if (Content is { CallsAllies: true }) BattleManager.Instance.StartGuildMemberRush();
    }

    /// <summary>Blinks to one unit short of the target, except where walking is the point of the content.</summary>
    protected override void Chase(ITarget target, float distance)
    {
        var rule = TransformMode ? TransformedChase : PlainChase;
        if (Content is { Walks: true }) return;
        if (distance < rule.Distance || !TryStartCooldown(Passives.Chase, rule.Seconds)) return;

        var aim = target.GetPosition();
        CheckFlipX(aim);
        PassiveEffect.Show(PassiveEffect.Chase, WorldPosition);
        player.WorldPosition = aim - Motion.Direction(WorldPosition, aim);
        player.PlayAfterTelePortEffect();
        AudioManager.Instance.Play("chase");
    }

    void LeaveStatSheet()
    {
        if (DataManager.Attr.Hero == this) DataManager.Attr.Hero = null;
    }

    IEnumerator<Wait> CoInitEnter()
    {
        ResetForFight();
        while (!DataManager.Attr.IsLoadedComplete) yield return Wait.NextFrame;

        ApplyStats();
        while (!IsPlaying) yield return Wait.NextFrame;

        foreach (var (code, effect) in AlwaysOnPassives)
        {
            if (HasPassiveSkill(code)) PassiveEffect.Show(effect, WorldPosition);
        }

        BattleManager.Instance.HeroReady();
        yield return Wait.Seconds(Content is null ? 0 : ContentStartDelay);

        ChangeState(FighterState.Idle);
    }

    void ResetForFight()
    {
        ForceStopRushAttack();
        ResetCondition();
        // A monster may strike before the stats have settled, and must not find him without HP.
        ApplyStats();
        Stats.InitAllPassiveSkillCoolTime();
        lightningBoomUntil = 0;
        // The rebuild that ends a leftover attack buff does not grant the healthy bonus: that waits for his HP to change.
        IsEnterInit = !IsAtkBuffActive && HasPassiveSkill(Passives.Healthy);
        if (IsAtkBuffActive) SetAtkBuff(null);
        else if (IsEnterInit) DataManager.Attr.Refresh();
        IsFireShieldActive = false;
    }
}
