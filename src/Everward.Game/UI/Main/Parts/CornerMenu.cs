/*
 * Stacks three children in a column: the settings menu and the loot log, both built hidden, and
 * below them the row of two buttons that opens them. The buttons change nothing here themselves;
 * they call UIControlManager, which does nothing outside the stage and otherwise notes whether the
 * wanted part is closed, closes both through Close, and then sets that part to the opposite of
 * what it was. Opened this way, the two parts are never out together.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Services;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Main.Parts;

/// <summary>The two small buttons at the bottom left, and what they fold out: the settings menu and the loot log.</summary>
sealed class CornerMenu : Column
{
    const float ButtonSize = 66;

    public CornerMenu()
    {
        Gap = Theme.Gap;
        UIAddButton = Ui.Column(
            Choice("menu_settings", "icon-settings", () => Control.OnClickMenu(MainPanel.UISetting))
                .Named(MenuButtons.NameOf(MainPanel.UISetting)).Sounding(null),
            Choice("menu_sleep", "icon-sleep", () => Control.OnClickSleepMode()),
            Choice("menu_community", "icon-chat", OpenWebURLManager.ShowCafeWebView).Sounding(null))
            .Wide(300).Padded(Theme.WideGap).Skinned(BoxSkin.Glass).With(menu => menu.TakesInput = true);

        AddRange(
            UIAddButton.At(Anchor.Left).Layered(Layers.Menu).Hidden(),
            UIGetBox.Layered(Layers.Menu).Hidden(),
            Ui.Row(
                Ui.IconButton("icon-settings", () => Control.OnClickAddButtonBox(), size: ButtonSize).Named("AddButton")
                    .Guided("TutorialGuideSettingOpen"),
                Ui.IconButton("icon-loot", () => Control.OnClickGetBox(), size: ButtonSize).Named("GetBox")
                    .Guided("TutorialGuideBagInfo")));
    }

    public Widget UIAddButton { get; }

    public UIElement_Bag UIGetBox { get; } = new();

    /// <summary>
    /// The back key reads this before it publishes ClosePopup, and folds the corner away when
    /// either part is out.
    /// </summary>
    public bool IsOpen => UIAddButton.ActiveSelf || UIGetBox.ActiveSelf;

    static UIControlManager Control => UIControlManager.Instance;

    public void Close() => UIAddButton.ActiveSelf = UIGetBox.ActiveSelf = false;

    /// <summary>
    /// Each choice is given Close besides its own action, so that picking one also folds the corner
    /// away.
    /// </summary>
    KitButton Choice(Phrase caption, string icon, Action action) => Ui.Plain(caption, Close).WithIcon(icon).Does(action);
}
