namespace Everward.Game.Battle.Fighters;

public enum FighterState
{
    /// <summary>Being set up for a fight.</summary>
    Init,

    /// <summary>Choosing a target; left at once.</summary>
    Idle,

    Walk,

    /// <summary>One swing of the combo.</summary>
    Attack,

    /// <summary>Between two swings.</summary>
    AttackWait,

    /// <summary>The moment after a cast.</summary>
    Skill,

    /// <summary>The moment after a passive fired.</summary>
    PassiveSkill,

    /// <summary>Dashing from victim to victim.</summary>
    RushSkill,

    Dead,

    /// <summary>The round's kill target is reached.</summary>
    StageClearMove,

    /// <summary>Standing still until the battle starts him again.</summary>
    Wait,

    Stun,
}
