namespace Everward.Game.Battle.Stats;

/// <summary>A fighter whose fire shield can be up. Whoever changes the flag asks for a rebuild.</summary>
public interface IFireShieldBearer
{
    bool IsFireShieldActive { get; }
}

/// <summary>What the stat sheet needs to know of the hero on the field. It is only used on the main thread.</summary>
public interface IHeroState : IFireShieldBearer
{
    /// <summary>His HP is at or above the threshold of the "healthy" passive.</summary>
    bool IsActiveHealthy { get; set; }

    /// <summary>Set at the start of a fight; the next rebuild turns it into <see cref="IsActiveHealthy"/>.</summary>
    bool IsEnterInit { get; set; }

    bool IsAtkBuffActive { get; }

    bool UseFury { get; }

    bool TransformMode { get; }
}
