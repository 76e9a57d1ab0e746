namespace Everward.Game.Battle.Skills.Families;

/// <summary>A mark on the ground that opens, burns for three rounds of its idle clip, and closes.</summary>
public abstract class MarkSkill(string rigName, string start, string idle, string end) : ZoneSkill(rigName, WideArea)
{
    const int IdleRounds = 3;

    int roundsLeft;

    protected override void Begin()
    {
        roundsLeft = IdleRounds;
        Rig.Player.Play(start);
    }

    protected override void OnClipCompleted(string clip)
    {
        if (clip == end) Despawn();
        else Rig.Player.Play(roundsLeft-- > 0 ? idle : end);
    }
}

public sealed class EvilLightning(string rigName) : MarkSkill(rigName, "start", "idle", "end")
{
    protected override void Begin()
    {
        base.Begin();
        Lifetime = 2;
        Play("evilLightning_cast");
    }
}

public sealed class FlameMark : MarkSkill
{
    bool wasLaid;

    public FlameMark(string rigName) : base(rigName, "Start", "Idle", "End") => VictimSound = new("flameMark_atk", Channel.Dark);

    /// <summary>A mark is silent the first time it is laid and sounds each time the pool lends it out again.</summary>
    protected override void Begin()
    {
        base.Begin();
        if (wasLaid) Play("flameMark_cast");
        wasLaid = true;
    }
}
