using Everward.Engine.Widgets;
using Everward.Game.Battle.Contents;
using Everward.Game.Core.UI;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main.Parts;
using SkiaSharp;

namespace Everward.Game.UI.Main;

/// <summary>Everything that lies over the fight, from back to front.</summary>
sealed class MainScreen : UIBase
{
    const int ToastCount = 4;
    const float Edge = 20;

    /// <summary>The room that notices leave at the right while a side panel is open.</summary>
    const float NoticeShift = 400;

    // Below the stage banner at its tallest, with a boss's gauges and the give-up button, which the ribbon on top of it
    // would otherwise cover.
    const float BannerTop = 244;

    readonly SlotView chat = new(MainSlot.Chat);

    public MainScreen(UIControlManager control)
    {
        static bool OnStage() => UIControlManager.IsOnStage;

        // The arena has its own bars along the top and its skill bars along the bottom; the chat belongs to the stage.
        static bool OutsideTheArena() => ContentKinds.Current is not { IsBout: true };

        var topLeft = Ui.Column(
            new ProfileCard(),
            Tutorial.Sized(344, 120).Margined(new Insets(6, 14, 0, 8)).At(Anchor.TopLeft),
            new SideButtons().When(OnStage));
        var topRight = Ui.Row(
            new GoodsSlots(),
            Ui.Row(
                MenuButtons.Round(MenuEntries.Store),
                MenuButtons.Round(MenuEntries.Mail),
                Ui.RoundButton("icon-menu", () => control.OnClickMenuView(!control.isUIAddview)).Named("Menu").CoolingFor(0)
                    .Dotted(RedDots.Menu, inset: 8)
                    .Guided(() => !control.isUIAddview && TutorialGuideManager.IsShown("TutorialGuideMenu")))
                .When(OnStage)).Spaced(Edge).High(72);
        var bottomRight = Ui.Row([.. MenuEntries.Tabs.Select(MenuButtons.Tab), new SlotView(MainSlot.EpicBox).Sized(116, 120)])
            .Spaced(Theme.SmallGap).With(row => row.AlignItems = Align.End).Named("Tabs");

        AddRange(
            new SlotView(MainSlot.Hud),
            Ui.Stack(topLeft.At(Anchor.TopLeft, Theme.WideGap, Theme.Gap), topRight.At(Anchor.TopRight, -Edge, 17))
                .When(OutsideTheArena),
            bottomRight.At(Anchor.BottomRight, -Edge, -Theme.WideGap).When(OnStage),
            Corner.At(Anchor.BottomLeft, Theme.ScreenMargin, -72).When(OnStage),
            chat.Sized(384, 44).At(Anchor.BottomLeft, Theme.ScreenMargin, -Theme.WideGap).When(OutsideTheArena),
            control.Panels,
            Menu.At(Anchor.TopRight).Margined(new Insets(0, 112, Edge, 0)).Hidden(),
            Ui.Stack(UIContentsOpen.At(Anchor.Top, y: BannerTop).Hidden(), UIStatToast.Margined(new Insets(0, 270, 0, 0)))
                .Live(notices => notices.Margin = new Insets(0, 0, control.Panels.HasSidePanel ? NoticeShift : 0, 0)));
        Add(new Widget(UIGetToast));

        // Every page lies on the starry ground; painting it now spares the first page that opens the wait.
        WidgetRoot.Current.Rasters.Prepare(StarfieldSkin.Instance, new SKSize(WidgetRoot.DesignWidth, WidgetRoot.DesignHeight));
    }

    public SlotView Tutorial { get; } = new(MainSlot.Tutorial);
    public IChatLine? Chat => chat.Content as IChatLine;
    public MenuGrid Menu { get; } = new();
    public CornerMenu Corner { get; } = new();
    public ContentBanner UIContentsOpen { get; } = new();
    public UIPopup_StatToast UIStatToast { get; } = new();

    public IReadOnlyList<UIPopup_ItemToast> UIGetToast { get; } =
        [.. Enumerable.Range(0, ToastCount).Select(_ => new UIPopup_ItemToast())];
}
