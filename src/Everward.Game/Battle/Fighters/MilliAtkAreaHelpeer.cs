using System.Numerics;
using Everward.Engine.Physics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;

namespace Everward.Game.Battle.Fighters;

/// <summary>The reach of a swing: live for one physics step, in which it strikes everything inside.</summary>
public sealed class MilliAtkAreaHelpeer : Node2D
{
    const float KnockbackPower = 8;

    // Takes in every point ahead that is within the attack range, also straight above and below.
    static readonly Vector2 Size = new(2.6f, 3.4f);
    static readonly Vector2 Centre = new(-0.9f, 0);

    readonly Collider2D area;
    readonly bool isKnockbackAttack;
    Routine? switchOff;

    public MilliAtkAreaHelpeer(bool isKnockbackAttack)
    {
        this.isKnockbackAttack = isKnockbackAttack;
        area = Add(Collider2D.Box(Size, Centre));
        area.SetActive(false);
        area.Entered += Strike;
    }

    public void SetDamage()
    {
        switchOff?.Kill();
        area.SetActive(true);
        switchOff = StartRoutine(SwitchOff());
    }

    protected override void OnHide() => area.SetActive(false);

    IEnumerator<Wait> SwitchOff()
    {
        yield return Wait.PhysicsStep;
        area.SetActive(false);
    }

    void Strike(Collider2D other)
    {
        if (other.Closest<ITarget>() is not { } target || other.Closest<FighterView>() == Closest<FighterView>()) return;

        target.SetHit();
        if (isKnockbackAttack) target.PlayKnockBack(KnockbackPower);
    }
}
