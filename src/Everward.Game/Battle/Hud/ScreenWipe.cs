/*
 * Draws a curtain whose position is the single value travel, and moves it on battle notices.
 * ScreenAniViewIn brings it to 0 and ScreenAniViewOut sends it on to 1, both through Sweep, which
 * replaces whatever movement was under way. Paint only turns travel into a place on the canvas.
 */
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>A slanted, starry curtain that sweeps over the field while its scenery changes.</summary>
sealed class ScreenWipe : Widget
{
    const float CoverSeconds = 0.18f;
    const float HoldSeconds = 1.2f;
    const float UncoverSeconds = 0.35f;
    const float Slant = -0.3f;
    const float Hem = 14;

    /// <summary>From -1, off to the left, through 0, covering, to 1, off to the right.</summary>
    float travel = 1;

    protected override void OnCreate()
    {
        this.On(BattleEvent.WipeIn, ScreenAniViewIn);
        this.On(BattleEvent.WipeOut, (float waitTime) => ScreenAniViewOut(waitTime));
        this.On(BattleEvent.WipeGo, () =>
        {
            ScreenAniViewIn();
            // Scheduled after the sweep in, since Sweep begins by stopping routines. The hold
            // counts from the sweep's start, leaving about 1.02 of the 1.2 seconds fully covered.
            After(HoldSeconds, () => ScreenAniViewOut(0));
        });
        this.On(MainNotice.SceneReady, () => ScreenAniViewOut(0));
    }

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        if (Math.Abs(travel) >= 1) return;

        // The skew pulls the bottom edge left by 0.3 of the height, so the curtain is that much
        // wider: at height 1000 it gains 314, and its lower right corner still ends 14 past the
        // field.
        var overhang = -Slant * size.Height + Hem;
        var curtain = new SKRect(-Hem, 0, size.Width + overhang, size.Height);

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(travel * (curtain.Width + Hem), 0);
        canvas.Skew(Slant, 0);
        canvas.FillBox(SKRect.Inflate(curtain, Hem, 0), 0, Theme.Gold);
        canvas.FillBox(curtain, 0, Theme.Panel, Theme.Abyss);
        // Undoes the skew so the emblem stands upright; the two half-slant shifts cancel, putting
        // the origin at the field's centre plus the curtain's travel.
        canvas.Translate(-Slant * size.Height / 2, 0);
        canvas.Skew(-Slant, 0);
        canvas.Translate(size.Width / 2 + Slant * size.Height / 2, size.Height / 2);
        canvas.Glow(SKPoint.Empty, 240, Theme.Royal.Faded(0.7f));
        canvas.Sparkle(0, 0, 96, Theme.Gold);
        canvas.Sparkle(120, -70, 32, Theme.Cream);
        canvas.Sparkle(-110, 80, 22, Theme.Teal);
    }

    /// <summary>
    /// A curtain resting at the right restarts from the left; one caught midway, say at 0.4,
    /// returns from there without a jump.
    /// </summary>
    void ScreenAniViewIn() => Sweep(travel >= 1 ? -1 : travel, 0, CoverSeconds, delay: 0);

    void ScreenAniViewOut(float waitTime) => Sweep(travel, 1, UncoverSeconds, waitTime);

    void Sweep(float from, float to, float seconds, float delay)
    {
        StopRoutines();
        this.Tween(seconds, t => travel = float.Lerp(from, to, t), Ease.OutCubic, delay: delay);
    }
}
