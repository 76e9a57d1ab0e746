using Everward.Engine;
using Everward.Engine.Timing;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

/// <summary>Tables name a kind by its name with a lower-case first letter.</summary>
public enum DebuffKind { Burn, Freezing, Electric, Stun, Death, SuperElectric, Curse }

/// <param name="RuneType">The rune that strengthens it; empty for none.</param>
public readonly record struct Debuff(float Value, float Duration, string RuneType = "")
{
    public static Debuff Of(SkillLvInfo skill) => new(skill.specialValue, skill.specialDuration, skill.runeType);
}

/// <summary>
/// The timed ailments of one fighter or monster. Their ages are read off a clock that moves once a second, so each lasts up
/// to a second longer than its row says.
/// </summary>
public sealed class Debuffs
{
    const float BurningRepeatTime = 0.5f;
    static readonly TimeSpan ClockStep = TimeSpan.FromSeconds(1);

    readonly FrameClock clock = GameRuntime.Current.Clock;
    readonly (Debuff Debuff, DateTime Start)?[] entries = new (Debuff, DateTime)?[Enum.GetValues<DebuffKind>().Length];
    DateTime cachedTime;
    float sinceBurnTick;

    public static DebuffKind? KindOf(string? name) =>
        Enum.TryParse<DebuffKind>(name, ignoreCase: true, out var kind) && Enum.IsDefined(kind) ? kind : null;

    /// <summary>A debuff that lands again takes the new values and starts its time anew.</summary>
    public void Apply(DebuffKind kind, Debuff debuff) => entries[(int)kind] = (debuff, clock.UtcNow);

    /// <summary>The debuff of that kind while it lasts, else null.</summary>
    public Debuff? Get(DebuffKind kind)
    {
        if (entries[(int)kind] is not var (debuff, start)) return null;
        if ((GetCurrentTime() - start).TotalSeconds <= debuff.Duration) return debuff;

        End(kind);
        return null;
    }

    public bool Has(DebuffKind kind) => Get(kind) is not null;

    public void End(DebuffKind kind) => entries[(int)kind] = null;

    public void Clear() => Array.Clear(entries);

    /// <summary>Called every frame; gives the burn in the frames in which it deals its damage.</summary>
    public Debuff? TickBurn()
    {
        var burn = Get(DebuffKind.Burn);
        sinceBurnTick = burn is null ? 0 : sinceBurnTick + FrameClock.DeltaTime;
        if (sinceBurnTick <= BurningRepeatTime) return null;

        sinceBurnTick = 0;
        return burn;
    }

    DateTime GetCurrentTime()
    {
        var now = clock.UtcNow;
        if (now - cachedTime > ClockStep) cachedTime = now;
        return cachedTime;
    }
}
