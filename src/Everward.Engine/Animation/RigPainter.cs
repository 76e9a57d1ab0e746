using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>Draws what a <see cref="RigPlayer"/> is playing, in design pixels about the figure's origin.</summary>
public sealed class RigPainter(RigLibrary library, RigPlayer player)
{
    string[] skins = [];
    (Rig Rig, Figure Figure)? dressed;

    public RigBrush Brush { get; } = new();

    /// <summary>What the figure covers at rest, in design pixels with y down.</summary>
    public SKRect Bounds =>
        player.Rig is { } rig ? SKMatrix.CreateScale(rig.Scale, rig.Scale).MapRect(FigureOf(rig).Bounds) : default;

    /// <summary>
    /// Wears the skins together, later ones over earlier ones. A skin that does not exist leaves the default look.
    /// </summary>
    public void SetSkins(params string[] names) => (skins, dressed) = (names, null);

    public void Draw(SKCanvas canvas)
    {
        if (player.Rig is not { } rig || (rig.IsEffect && !player.IsPlaying) || Brush.Alpha <= 0) return;
        canvas.Save();
        canvas.Scale(rig.Scale);
        var rasterScale = Picture.ScaleOf(canvas);
        FigureOf(rig).Draw(canvas, player, rasterScale, Brush);
        foreach (var emitter in player.IsPlaying ? player.Head.Clip!.Emitters : [])
        {
            if (emitter.PictureIn(library.Art, rig.Palette) is not { } picture) continue;
            emitter.Draw(canvas, picture, player.Head, rasterScale, Brush);
        }

        canvas.Restore();
    }

    Figure FigureOf(Rig rig)
    {
        if (dressed?.Rig != rig) dressed = (rig, library.FigureOf(rig, skins));
        return dressed!.Value.Figure;
    }
}
