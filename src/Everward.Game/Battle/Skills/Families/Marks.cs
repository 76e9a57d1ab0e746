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
    public FlameMark(string rigName) : base(rigName, "Start", "Idle", "End") => VictimSound = new("flameMark_atk", Channel.Dark);

    protected override void Begin()
    {
        base.Begin();
        Play("flameMark_cast");
    }
}
