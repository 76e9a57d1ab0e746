namespace Everward.Model.Tables;

/// <summary>The attack patterns of a guild boss, and the debuff that goes with each, as parallel lists.</summary>
public interface IBossPatterns
{
    IReadOnlyList<string> boss_patternList { get; }
    IReadOnlyList<int> boss_patternRate { get; }

    /// <summary>An empty item means that the pattern inflicts nothing.</summary>
    IReadOnlyList<string> boss_debuffList { get; }

    IReadOnlyList<float> boss_debuffRate { get; }
    IReadOnlyList<float> boss_specialDuration { get; }
    IReadOnlyList<float> boss_specialValue { get; }
}
