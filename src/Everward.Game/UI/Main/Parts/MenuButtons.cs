using Everward.Engine.Widgets;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Main.Parts;

/// <summary>The three looks of a menu button. Each is named after its panel, as in "OpenUIStats".</summary>
public static class MenuButtons
{
    static readonly SKColor LockedTint = new(0xFF6A6C94);

    public static string NameOf(MainPanel panel) => $"Open{panel}";

    /// <summary>A tab of the bottom row, golden while its panel is open.</summary>
    public static Widget Tab(MenuEntry entry) =>
        Button(entry,
                Icon(entry, 64).Pinned(Anchor.Top, y: -2),
                Ui.OverArt(entry.Caption).Centered().High(30).Margined((8, 7)).With(caption => caption.AlignY = Align.End))
            .Sized(110, 98).Marked(entry)
            .Live(tab => tab.Skin = IsOpen(entry) ? ButtonSkin.Primary : ButtonSkin.Plain);

    public static Widget Round(MenuEntry entry) =>
        Button(entry, Icon(entry, 50).At(Anchor.Center)).Sized(72, 72).Skinned(new MedalSkin(Theme.Panel))
            .Marked(entry, inset: 8);

    public static Widget Cell(MenuEntry entry) =>
        Button(entry, Ui.Lines(
                Icon(entry, 60).At(Anchor.Center).Marked(entry, inset: 4),
                Ui.Label(entry.Caption, Theme.Body with { Size = 18 }).Centered()
                    .Live(caption => caption.Color = entry.IsLocked ? Theme.Grey : Theme.Cream)))
            .Sized(96, 92);

    /// <summary>The sound is left to the navigation, which clicks or refuses.</summary>
    public static CommandButton Button(MenuEntry entry, params IEnumerable<Widget?> content) =>
        Ui.Tap(NameOf(entry.Panel), () => UIControlManager.Instance.OnClickMenu(entry.Panel), content).Sounding(null);

    /// <summary>Adds the entry's red dot and tutorial highlight.</summary>
    public static T Marked<T>(this T widget, MenuEntry entry, float inset = 0) where T : Widget
    {
        if (entry.Guide is { } guide) widget.Guided(guide);
        return entry.Badge is { } key ? widget.Dotted(key, inset) : widget;
    }

    static bool IsOpen(MenuEntry entry) => UIControlManager.Instance.Panels.IsShown(entry.Panel);

    static Image Icon(MenuEntry entry, float size) => Ui.Icon(entry.Icon, size)
        .Live(icon => icon.Tint = entry.IsLocked ? LockedTint : Theme.White)
        .Holding(Ui.Icon("icon-lock", 30).Pinned(Anchor.BottomRight, 2, 0).When(() => entry.IsLocked));
}
