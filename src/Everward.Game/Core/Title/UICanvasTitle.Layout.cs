/*
 * Builds the title canvas: the art, the footer and the panels for login, start, region, terms and
 * nickname, which begin hidden. Buttons lead to the sign-in methods of sceneTitle or to this
 * class's own handlers. Texts and looks that depend on state are given as lambdas, so they follow
 * the stored region, chosenRegion and isStartGame without a rebuild.
 */
using System.Diagnostics.CodeAnalysis;
using Everward.Engine.Widgets;
using Everward.Game.Core.App;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.Title;

public sealed partial class UICanvasTitle
{
    const float Edge = Theme.ScreenMargin;

    readonly Widget termsPanel = new UIPopup_Terms().Hidden();
    readonly Widget nickNamePanel = new UIPopup_NickName().Hidden();
    Widget loginPanel;
    Widget guestLoginBtn;
    Widget touchStartPanel;
    Widget storyButton;
    Widget serverSelectPannel;
    Widget titleArt;
    Widget footer;
    Story? story;

    /// <summary>
    /// Tells the compiler that these fields are set once Build returns; a new non-nullable panel
    /// assigned here belongs in the list.
    /// </summary>
    [MemberNotNull(nameof(loginPanel), nameof(guestLoginBtn), nameof(touchStartPanel))]
    [MemberNotNull(nameof(storyButton), nameof(serverSelectPannel), nameof(titleArt), nameof(footer))]
    void Build()
    {
        // Must come first, because LoginPanel, called below, puts this button into its column.
        guestLoginBtn = Ui.Primary("title_guest", () => SignIn(sceneTitle.GuestSignIn)).High(80).Named("GuestLogin");
        AddRange(
            titleArt = new TitleArt(),
            footer = Ui.Stack(
                Ui.OverArt(Ui.Raw($"v{GameEnvironment.Current.Settings.AppVersion}")).At(Anchor.BottomRight, -Edge, -Edge),
                Ui.OverArt(Ui.Live(() => Ui.Tr(ServerRegion.NameKeyOf(ServerRegion.Stored)))).At(Anchor.BottomLeft, Edge, -Edge)),
            loginPanel = LoginPanel().Hidden(),
            touchStartPanel = TouchStartPanel().Hidden(),
            storyButton = Ui.Plain("title_story", ViewStory).Named("Story").At(Anchor.TopRight, -Edge, Edge).Hidden(),
            serverSelectPannel = ServerPanel().Hidden(),
            termsPanel,
            nickNamePanel);
    }

    /// <summary>
    /// Guest and Google go through SignIn, which hides the panel at once; Apple leaves it up until
    /// SignInAs has an id.
    /// </summary>
    Column LoginPanel() => Ui.Column(
            guestLoginBtn,
            Ui.Footer(
                Ui.Secondary("title_google", () => SignIn(sceneTitle.GoogleServiceSignIn)).Named("GoogleLogin"),
                Ui.Plain("default_applelogin", sceneTitle.AppleSignIn).Named("AppleLogin")))
        .Named("LoginPanel").Wide(720).Padded(Edge).Skinned(BoxSkin.Glass).At(Anchor.BottomLeft, 190, -90);

    CommandButton TouchStartPanel()
    {
        var prompt = Ui.Title(Ui.Live(() => Ui.Tr(isStartGame ? "title_loading" : "title_touch"))).Centered();
        // Pulses between 0.5 and 1, about once every 2.1 seconds.
        prompt.Bind(() => prompt.Alpha = 0.75f + 0.25f * MathF.Sin((float)Runtime.Clock.Time * 3));
        var band = Ui.Stack(new Image("title-band"), prompt).At(Anchor.Bottom, 0, -50);
        return Ui.Tap("TouchToStart", TouchToStart, band).Sounding(null);
    }

    Dialog ServerPanel() => Ui.Popup("select_server", null, 640,
        [.. ServerRegion.All.Select(RegionTab), Ui.Primary("default_ok", OnServerConnect)]).Named("ServerPanel");

    /// <summary>
    /// A tab only changes chosenRegion; nothing is stored until OK is pressed.
    /// </summary>
    KitButton RegionTab(ServerRegion region) => Ui.Plain(region.NameKey, () => chosenRegion = region.Code)
        .Live(tab => tab.Look = chosenRegion == region.Code ? ButtonSkin.Secondary : ButtonSkin.Plain);

    /// <summary>
    /// The panel is hidden before the provider runs, because a provider that fails at once shows it
    /// again through LoginFailed; the other order would hide it for good.
    /// </summary>
    void SignIn(Action provider)
    {
        ShowLoginPanel(false);
        provider();
    }
}
