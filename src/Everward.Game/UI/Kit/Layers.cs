namespace Everward.Game.UI.Kit;

/// <summary>The sort orders of the interface, from back to front.</summary>
public static class Layers
{
    public const int Hud = 0;
    public const int SidePanel = 10;

    /// <summary>Menus and banners of the main screen that lie over a side panel.</summary>
    public const int Menu = 20;

    /// <summary>Pages and popups take orders from here upwards, in the order in which they open.</summary>
    public const int FirstOverlay = 40;

    /// <summary>Over every page and popup: reward toasts, guides, sleep mode.</summary>
    public const int AboveOverlays = 100;

    public const int Loading = 110;
    public const int Indicator = 115;

    /// <summary>Message boxes and tooltips, in bands of <see cref="SystemBand"/> by the depth of the popup stack.</summary>
    public const int System = 120;
    public const int SystemBand = 20;

    public const int Toast = 1000;
    public const int TouchEffect = 1100;
}
