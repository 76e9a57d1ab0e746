using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>Fills its parent and swallows the input meant for whatever lies beneath.</summary>
public class Cover : Widget
{
    public Cover(SKColor shade = default)
    {
        (TakesInput, Floats) = (true, true);
        if (shade.Alpha > 0) Skin = new FlatSkin(shade);
    }

    public event Action? Clicked;

    protected internal override void OnClick() => Clicked?.Invoke();
}
