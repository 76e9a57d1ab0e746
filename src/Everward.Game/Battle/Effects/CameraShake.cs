using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Contents;
using SkiaSharp;

namespace Everward.Game.Battle.Effects;

/// <summary>The reasons for which the field is darkened.</summary>
public enum Darkness { TimeAttack, DeathScythe, Transform, DarkSword }

/// <summary>A fighter's hold on the camera: shakes, a glance at a boss, and the dark field behind the greatest skills.</summary>
public sealed class CameraShake : Node2D
{
    const float UnitsPerAmplitude = 0.06f;
    const float BossViewSeconds = 0.7f;
    const float FadeSeconds = 0.25f;
    static readonly SKColor Night = new(0x0B, 0x06, 0x22, 0xA0);

    readonly HashSet<Darkness> reasons = [];
    float opacity;

    public CameraShake() => Layer = WorldLayers.Darkness;

    /// <summary>The field stays dark until the last reason for it has ended.</summary>
    public bool BlackState => reasons.Count > 0;

    /// <summary>Replaces a running shake, even a stronger one. A bout's camera never shakes.</summary>
    public void GoShake(float seconds, float amplitude)
    {
        if (ContentKinds.Current is not { IsBout: true }) Runtime.Camera.Shake(amplitude * UnitsPerAmplitude, seconds);
    }

    public void BlackFieldStart(Darkness reason) => reasons.Add(reason);

    public void BlackFieldEnd(float delay, Darkness reason) => After(delay, () => reasons.Remove(reason));

    public void AllBlackFieldRemove() => reasons.Clear();

    /// <summary>Looks at a boss for a moment, and then back at the fighter.</summary>
    public void ViewBoss(Node2D boss)
    {
        Runtime.Camera.Follow = boss;
        After(BossViewSeconds, () => Runtime.Camera.Follow = Parent as Node2D);
    }

    public override void Draw(SKCanvas canvas)
    {
        if (opacity > 0) canvas.DrawColor(Night.WithAlpha((byte)(Night.Alpha * opacity)), SKBlendMode.SrcOver);
    }

    protected override void OnUpdate() =>
        opacity = Math.Clamp(opacity + (BlackState ? 1 : -1) * FrameClock.DeltaTime / FadeSeconds, 0, 1);

    protected override void OnHide()
    {
        reasons.Clear();
        opacity = 0;
    }
}
