/*
 * Draws the fever gauge as a round button and hands presses to TransformMode, which owns the
 * gauge's phase and fill; here they are only read, again at each paint and live callback. A full
 * gauge and a running one share the lit look, in which icon and glow swell together because both
 * follow Throb.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>The round button of the fever gauge, whose ring fills clockwise.</summary>
sealed class TransformButton : CommandButton
{
    const string SorvanceGate = "SorvandMenu";
    const float RingInset = 15;
    const float RingWidth = 11;

    static readonly SKColor Filling = new(0xFFFF9BC8);

    public TransformButton()
    {
        (Skin, Sound) = (new MedalSkin(Theme.Night), null);
        this.Does(() => Gauge.ActivateFeverTime(auto: false)).AddRange(
            Ui.Icon("icon-transform", 76).At(Anchor.Center)
                .Live(icon => (icon.Alpha, icon.Scale) = (TransformMode.IsLocked ? 0.3f : 1, IsLit ? 1 + 0.1f * Throb : 1)),
            Ui.Icon("icon-lock", 48).At(Anchor.Center).When(() => TransformMode.IsLocked),
            Ui.Tag(Ui.Live(Caption), Theme.Violet).At(Anchor.Bottom, y: 8).When(() => !TransformMode.IsLocked),
            Ui.Help(() => Ui.Notify(Ui.Raw(Ui.Tr("hud_sorvanceHint", Gates.StageOf(SorvanceGate))))).Named("SorvModeToolTipLock")
                .Pinned(Anchor.TopLeft, -20, -12).When(() => !TransformMode.IsLocked && Gates.IsStageLocked(SorvanceGate)));
    }

    static TransformMode Gauge => TransformMode.Instance;

    static bool IsLit => Gauge.IsFull || Gauge.IsFeverActive;

    /// <summary>
    /// One sine wave a second, from -1 to 1, so a lit icon's scale swings between 0.9 and 1.1.
    /// </summary>
    float Throb => (float)Math.Sin(Runtime.Clock.Time * Math.Tau);

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var ring = Box.Shrunk(RingInset);
        var core = ring.Shrunk(RingWidth - 2);
        if (IsLit) canvas.Glow(new SKPoint(Box.MidX, Box.MidY), size.Width * (0.75f + 0.05f * Throb), Theme.Gold.Faded(0.7f));
        DrawSkin(canvas, new BoxSkin(Theme.Violet, Theme.Royal, core.Width / 2, Theme.Ink, 3), core);

        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = RingWidth };
        pen.StrokeCap = SKStrokeCap.Round;
        pen.Color = Theme.Abyss;
        canvas.DrawOval(ring, pen);
        pen.Color = IsLit ? Theme.Gold : Filling;
        // Skia measures angles clockwise from three o'clock, so -90 starts the arc at the top: a
        // share of 0.25 ends it at three o'clock. It goes over the dark oval, which stays visible
        // as the empty part.
        canvas.DrawArc(ring, -90, 360 * Gauge.Share, useCenter: false, pen);
    }

    /// <summary>
    /// The cast cuts the fraction off, so a share of 0.996 reads 99%.
    /// </summary>
    static string Caption() => Gauge.IsFull ? Ui.Tr("hud_transform") : $"{(int)(Gauge.Share * 100)}%";
}
