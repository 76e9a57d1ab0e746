using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>
/// The white flash over a skill's slot as the skill is ready again. On a device it fades by its paint's opacity rather
/// than as a group: a group's fade goes through a layer of its own, which the driver can read back only once it has
/// shaded everything it was handed before, so through OpenGL every frame of a flash held the driver's thread until the
/// world was shaded. On the processor a layer costs no such wait, and it keeps the flash as it has always looked there
/// (fading the paint rounds the white otherwise, by up to three steps).
/// </summary>
sealed class SkillFlash : Widget
{
    /// <summary>How far around the slot the layer of a fade on the processor reaches, as a widget's fade does.</summary>
    const float LayerReach = 64;

    protected override bool FadesItself => true;

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var area = SKRect.Create(size);
        var layered = !DeviceCanvas.Is(canvas) && PaintAlpha < 1;
        if (layered)
        {
            using var fade = new SKPaint { ColorF = new SKColorF(0, 0, 0, PaintAlpha) };
            canvas.SaveLayer(SKRect.Inflate(area, LayerReach, LayerReach), fade);
        }

        using var paint = new SKPaint { Color = Theme.White, IsAntialias = true };
        if (!layered) paint.ColorF = ((SKColorF)Theme.White).WithAlpha(PaintAlpha);
        canvas.DrawRoundRect(area, Theme.CellRadius, Theme.CellRadius, paint);
        if (layered) canvas.Restore();
    }
}
