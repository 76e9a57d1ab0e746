using Everward.Engine.Scene;
using Everward.Engine.Timing;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>A character, effect or particle spray in the world. Its clips run while it is active, drawn or not.</summary>
public class RigNode : Node2D
{
    public RigNode(string? rigName = null)
    {
        Player = new(Library.Find(rigName));
        States = new(Player);
        Painter = new(Library, Player);
        Name = rigName ?? Name;
    }

    /// <summary>Play, queue and clear clips, set the time scale, and listen for starts, events and ends.</summary>
    public RigPlayer Player { get; }

    /// <summary>The same clips as named states that know whether they repeat.</summary>
    public ClipController States { get; }

    /// <summary>Skins and resting bounds.</summary>
    public RigPainter Painter { get; }

    /// <summary>Opacity, tint and hit flash.</summary>
    public RigBrush Brush => Painter.Brush;

    /// <summary>Starts the rig's first clip every time the node is shown.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>How far the resting figure reaches above its origin, in units: where a bar or a name belongs.</summary>
    public float Height => -Painter.Bounds.Top / PixelsPerUnit;

    RigLibrary Library => Runtime.Get<RigLibrary>();

    /// <summary>Becomes another rig, keeping its listeners; a pooled monster changes its kind this way.</summary>
    public void SetRig(string? rigName) => Player.Rig = Library.Find(rigName);

    public override void Draw(SKCanvas canvas) => Painter.Draw(canvas);

    protected override bool DrawsOnlyPictures => true;

    protected override void OnShow()
    {
        if (AutoPlay) Player.PlayDefault();
    }

    protected override void OnAnimate() => Player.Advance(FrameClock.DeltaTime);
}
