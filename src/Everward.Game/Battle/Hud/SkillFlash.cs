using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>
/// The white flash over a skill's slot as the skill is ready again. It fades by its paint's opacity rather than as a
/// group: a group's fade goes through a layer of its own, which the driver can read back only once it has shaded
/// everything it was handed before, so through OpenGL every frame of a flash stopped the driver's thread until the
/// world was shaded.
/// </summary>
sealed class SkillFlash : Widget
{
    protected override bool FadesItself => true;

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        using var paint = new SKPaint { ColorF = ((SKColorF)Theme.White).WithAlpha(PaintAlpha), IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(size), Theme.CellRadius, Theme.CellRadius, paint);
    }
}
