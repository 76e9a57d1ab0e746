/*
 * Shows a picture on a spotlight coloured by its grade. It keeps a delegate rather than an item,
 * and OnSync asks it for both values, so its owner pushes nothing in. The static celebration takes
 * any widget, which lets the inventory use it on its worn cell.
 */
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>A picture in the light of its grade.</summary>
public sealed class Showcase : Widget
{
    const float PopSeconds = 0.3f;
    const float PopScale = 1.25f;

    readonly Func<(string Picture, Grade Grade)> shown;

    /// <param name="backdrop">Lies between the light and the picture.</param>
    public Showcase(Func<(string Picture, Grade Grade)> shown, float pictureSize, Widget? backdrop = null)
    {
        this.shown = shown;
        AddRange(backdrop, Picture = Ui.Icon(null, pictureSize).At(Anchor.Center));
    }

    public Image Picture { get; }

    /// <summary>Makes a widget jump and sparkle.</summary>
    public static void Celebrate(Widget widget)
    {
        // Starts at 1.25 and ends at 1; OutBack overshoots, so the scale dips slightly below 1
        // before it settles.
        widget.Tween(PopSeconds, t => widget.Scale = float.Lerp(PopScale, 1, t), Ease.OutBack);
        TouchBurst.PlayOn(widget);
    }

    public void Celebrate() => Celebrate(Picture);

    protected override void OnSync()
    {
        var (picture, grade) = shown();
        (Picture.Picture, Skin) = (picture, new SpotlightSkin(grade.Color()));
    }
}
