using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;

namespace Everward.Game.Battle.Fighters;

public abstract partial class Fighter
{
    public Debuffs Debuffs { get; } = new();

    /// <summary>The share of his speed, walking or swinging, that frost leaves him.</summary>
    float FrozenShare => DebuffShare(DebuffKind.Freezing) ?? 1;

    /// <summary>Rolls a debuff onto him; if it lands, his panacea may cleanse it and all others.</summary>
    /// <param name="rate">The chance in percent.</param>
    public void CheckDebuffProbability(string name, float rate, Debuff debuff)
    {
        if (IsDead || Debuffs.KindOf(name) is not { } kind || RandUtil.Range(0f, 100f) > rate) return;

        Debuffs.Apply(kind, debuff);
        if (kind == DebuffKind.Stun && IsFighting) ChangeState(FighterState.Stun);
        TryPanacea();
    }

    /// <summary>A running debuff's value as a factor.</summary>
    protected float? DebuffShare(DebuffKind kind) => Debuffs.Get(kind)?.Value * (float)Percent.Single;

    /// <summary>A frame's burning, and the icons and visuals of all that lies on him.</summary>
    protected void UpdateStatus(DamageFontType burnFont)
    {
        if (Debuffs.TickBurn() is { } burn) ForceDamageProcess(MaxHp * (burn.Value * (float)Percent.Single), burnFont);
        View.ShowBuffIcons(IsAtkBuffActive, IsStarShieldActive);
        AniController.Status.Show(Debuffs);
    }

    protected virtual void OnStunEnded() { }

    void EnterStun() => PlayAni(TransformMode ? HeroClips.Idle : HeroClips.Hurt, loop: false);

    void StepStun()
    {
        if (!Debuffs.Has(DebuffKind.Stun)) ChangeState(FighterState.Idle);
    }
}
