/*
 * Stacks a glow, a back and a face, and switches between them. LayFaceDown readies the card for a
 * batch, also when it is reused, and Reveal fills the face and runs one tween. That tween drives
 * both the face's scale and `burst`, from which PaintOver draws the flash, ring and sparkles.
 */
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>A card of the reveal. It lies face down until its turn, then bursts open in the colour of its grade.</summary>
public sealed class GachaDetailItem : Widget
{
    const float BurstSeconds = 0.45f;
    const int SparkleCount = 8;

    static readonly BoxSkin Back = new(Theme.Royal, Theme.Panel, Theme.CellRadius, Theme.Brass, 3);

    readonly Radiance radiance = new();
    readonly Image back = new Image("icon-sparkle").Skinned(Back);
    readonly ItemCell face = new();
    /// <summary>
    /// Progress of the burst from 0 to 1; at 1 the card is at rest and PaintOver draws nothing.
    /// </summary>
    float burst = 1;

    public GachaDetailItem() => AddRange(radiance, back, face);

    public bool IsRevealed => face.ActiveSelf;

    public void LayFaceDown(float size)
    {
        StopRoutines();
        this.Sized(size, size);
        face.Sized(size, size).SetActive(false);
        back.Padded(size / 3).SetActive(true);
        radiance.SetActive(false);
        burst = 1;
    }

    public void Reveal(DBData.GoodsItem line)
    {
        // The face is filled first, because the glow, its colour and the starting scale below are
        // read from its grade.
        face.Set(line).SetActive(true);
        if (line.count == "1") face.Count = "";
        back.SetActive(false);
        radiance.Color = face.Grade.TextColor();
        radiance.SetActive(face.Grade >= Grade.Epic);

        var startScale = face.Grade >= Grade.Legend ? 2f : 1.35f;
        // The factor 2 settles the face halfway through, after 0.225 of the 0.45 seconds, while
        // the burst runs on.
        this.Tween(BurstSeconds, t => (burst, face.Scale) = (t, float.Lerp(startScale, 1, Ease.OutBack(Math.Min(1, 2 * t)))));
    }

    protected override void PaintOver(SKCanvas canvas, SKSize size)
    {
        if (burst >= 1) return;

        var (box, light) = (SKRect.Create(size), face.Grade.TextColor().Faded(1 - burst));
        var spread = size.Width * Ease.OutCubic(burst) * (face.Grade >= Grade.Epic ? 0.7f : 0.15f);
        // The white cover is gone once a third of the burst has passed.
        canvas.FillBox(box, Theme.CellRadius, Theme.White.Faded(Math.Max(0, 1 - 3 * burst)));
        // Shrinking by a negative amount widens the ring, which thins and fades as it grows.
        canvas.StrokeBox(box.Shrunk(-spread), Theme.CellRadius + 2 * spread, 8 * (1 - burst), light);
        if (face.Grade < Grade.Epic) return;

        for (var i = 0; i < SparkleCount; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / SparkleCount);
            var distance = size.Width / 2 + 1.3f * spread;
            canvas.Sparkle(box.MidX + cos * distance, box.MidY + sin * distance, size.Width / 6, light);
        }
    }
}
