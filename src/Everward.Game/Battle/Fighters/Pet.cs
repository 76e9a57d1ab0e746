using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Effects;

namespace Everward.Game.Battle.Fighters;

/// <summary>A spirit that shows a look and floats after a fighter. <see cref="PetFSM"/> is the one that also fights.</summary>
public class Pet : Node2D
{
    const float Speed = 3;
    const float Amplitude = 0.03f;
    const float Frequency = 5;

    public Pet()
    {
        (Layer, SortByY) = (WorldLayers.Fighters, true);
        Body = Add(new RigNode());
    }

    public FighterView? Owner { get; set; }

    /// <summary>The last look asked for: a spirit's code, "_" and its form.</summary>
    public string OwnSpirit { get; private set; } = "";

    protected RigNode Body { get; }

    protected int Form { get; private set; }

    protected virtual bool Floats => true;

    /// <summary>Takes a look. An empty or unknown code leaves it unseen.</summary>
    public void SetSpiritSkin(string mCode)
    {
        OwnSpirit = mCode;
        OffSpiritSkin();
        if (mCode is not [.. var spirit, '_', >= '0' and <= '9' and var form]) return;
        if (!Runtime.Get<RigLibrary>().Contains(mCode)) return;

        (Form, Visible) = (form - '0', true);
        Body.SetRig(mCode);
        PlayIdle();
        OnLookTaken(spirit);
    }

    public virtual void OffSpiritSkin() => Visible = false;

    protected virtual void OnLookTaken(string spiritCode) { }

    protected void CheckFlipX(Vector2 point) => Scale = new(point.X > WorldPosition.X ? -1 : 1, 1);

    protected void PlayIdle()
    {
        Body.Player.TimeScale = 1;
        Body.States.Play(FormClip(Form, "Idle"));
    }

    protected static string FormClip(int form, string action) => $"0{(char)('1' + form)}_{action}";

    protected override void OnShow() => SetSpiritSkin("");

    protected override void OnUpdate()
    {
        if (Owner is null || !Floats) return;

        var bob = Amplitude * MathF.Sin((float)(Runtime.Clock.Time * Frequency % Math.Tau));
        WorldPosition = Vector2.Lerp(WorldPosition, Owner.PetPosition, Speed * FrameClock.DeltaTime) + new Vector2(0, bob);
        CheckFlipX(Owner.WorldPosition);
    }
}
