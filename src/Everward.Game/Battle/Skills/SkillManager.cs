using Everward.Game.Core.Managers;

namespace Everward.Game.Battle.Skills;

/// <summary>The hero's skills.</summary>
public sealed class SkillManager : Singletons<SkillManager>
{
    public SkillManager() => Bar = Add(new SkillBar());

    public SkillBar Bar { get; }

    public bool IsRunRushAttack { get; set; }
}
