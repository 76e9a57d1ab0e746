/*
 * Plays through message boxes, tooltips, toasts, the busy indicator, the terms dialog and the
 * general popup. Each test has its own GameDriver, and requests go to UIManager, PopupManager or a
 * widget placed on the screen. What was asked for may appear on a later frame, so tests click,
 * wait or step before they read the screen. Open state, listeners and the world's pause live in
 * shared managers, which is why several tests check what is left after closing.
 */
using Everward.Dev.Driver;
using Everward.Engine;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.UI;
using Everward.Game.Core.UI.Container;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Tests.Core.UI;

public sealed class SystemPopupTests : IDisposable
{
    readonly GameDriver game = new();

    static UIManager Service => UIManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABoxOpensOnALaterFrameAboveATooltipAndMayAskForAnother()
    {
        Service.ShowToolTip("title", "text");
        // Asking again for an open tooltip must not stack it twice, or CloseAllStack would still
        // find one to close at the end.
        Service.ShowToolTip("title", "text");
        // The second box is requested from the first one's answer, while that box is closing, and
        // must still open.
        Ui.Notify(Ui.Raw("first"), () => Ui.Notify(Ui.Raw("second")));
        Assert.False(Service.IsOpenUI(UIType.PopupSystem));

        game.Click("PopupSystem/OK");
        game.WaitForText("second");
        Assert.InRange(game.Find("PopupSystem").SortOrder!.Value, 140, 159);
        game.Click("PopupSystem/OK");

        EventBus.Publish(NotifyInfo.ClosePopup);
        Assert.False(Service.IsOpenUI(UIType.PopupToolTip));
        Assert.False(Service.CloseAllStack());
    }

    [Fact]
    public void ALayerInsideABoxKeepsItsOffsetInTheBandOfTheDepthItOpensAt()
    {
        // The layer is added while the box is closed, so its 5 is an offset and not yet a place on
        // screen.
        var inner = Service.FindComponent<UIPopup_System>(UIType.PopupSystem)!.Add(new Widget { SortOrder = 5 }.Hidden());
        Ui.Notify(Ui.Raw("first"));
        game.WaitForText("first");
        // With nothing beneath it, the box opens in the band that starts at 120, and 120 + 5 gives
        // 125.
        Assert.Equal(125, inner.SortOrder);
        game.Click("PopupSystem/OK");

        Service.ShowToolTip("title", "text");
        Ui.Notify(Ui.Raw("second"));
        game.WaitForText("second");
        // The tooltip takes the lower depth, so the box moves to the band from 140: 142 for itself
        // and 140 + 5 for the layer. The earlier 125 must not serve as the new offset.
        Assert.Equal((142, 145), (game.Find("PopupSystem").SortOrder, inner.SortOrder));
    }

    [Fact]
    public void AFatalBoxIsNeitherClosedNorReplaced()
    {
        var answers = 0;
        Service.ShowStringMessageBox("", "fatal", SystemMessageType.OKONLY, () => answers++, backGroundView: true);
        Ui.Notify(Ui.Raw("trivial"));
        // The answer is passed on once, but the box stays up, the later notice does not replace
        // it, and the network error flag is set.
        game.Click("PopupSystem/OK");
        Assert.Equal((1, true, true), (answers, game.Shows("fatal"), DataManager.Instance.isNetworkError));
    }

    [Fact]
    public void TheInputBoxHandsOverWhatWasTyped()
    {
        var answer = "";
        Service.ShowInputMessageBox("", "", InputSystemMessageType.OKCANCEL, "", text => answer = text);
        game.Type("PopupInputSystem/Input", "42");
        // Enter confirms like the OK button: it hands over the text and closes the box.
        game.Key(EditKey.Enter);
        Assert.Equal(("42", false), (answer, Service.IsOpenUI(UIType.PopupInputSystem)));
    }

    [Fact]
    public void ToastsKeepTheNewestAndGoAfterTwentySevenTicks()
    {
        foreach (var line in "abcde") Service.ShowToast($"{line}");
        var toast = Service.FindComponent<UIPopup_Toast>(UIType.PopupToast)!;
        // Four lines are kept, newest first, so "a" is gone. The 27 ticks make 1.35 seconds at
        // 0.05 each: the lines are still there at 1.3 and gone after the next 0.05.
        game.Seconds(1.3);
        Assert.Equal(["e", "d", "c", "b"], toast.Lines);
        game.Seconds(0.05);
        Assert.Empty(toast.Lines);
    }

    [Fact]
    public void ARewardToastShowsTenLinesForTwoSecondsAndLeavesThemUntouched()
    {
        var lines = Enumerable.Range(0, 12).Select(_ => DBData.GoodsItem.Of("nametag", "tag1", 1)).ToList();
        var toast = game.Screen.Add(new UIPopup_ItemToast());
        toast.LoadInfo(lines);
        game.Seconds(1.9);
        Assert.Equal(Enumerable.Repeat("nametag", 10), toast.ShownTree().OfType<ItemCell>().Select(cell => cell.Icon.Picture));
        // The cells show the general name tag picture, and that substitution must not be written
        // back into the caller's records.
        Assert.Equal("tag1", lines[0].code);
        game.Seconds(0.2);
        Assert.Empty(toast.ShownTree().OfType<ItemCell>());
    }

    [Fact]
    public void GreedRelicsShowInTheShadingOfTheirGradeInTheRewardToastAndInRewardLists()
    {
        DBData.GoodsItem[] relics = [.. new[] { "greed1", "greed5", "greed9", "greed13" }.Select(code => DBData.GoodsItem.Of("greed", code, 1))];
        var toast = game.Screen.Add(new UIPopup_ItemToast());
        toast.LoadInfo(relics);
        var list = game.Screen.Add(new RewardList()).Set(relics);
        game.Step();

        foreach (var cells in new Widget[] { toast, list }.Select(shown => shown.ShownTree().OfType<ItemCell>().ToList()))
        {
            var tints = cells.Select(cell => cell.Icon.Tint).ToList();
            Assert.Equal(cells.Select(cell => cell.Grade.PictureTint()), tints);
            // Four relics must give four tints; otherwise a grade that was the same for all would
            // pass the comparison above.
            Assert.Equal(4, tints.Distinct().Count());
        }

        // The same list is filled again with a plain item, to prove that no relic's tint carries
        // over.
        list.Set(DBData.GoodsItem.Of("dia", "dia", 5));
        game.Step();
        Assert.Equal(Theme.White, Assert.Single(list.ShownTree().OfType<ItemCell>()).Icon.Tint);
    }

    [Fact]
    public void TheIndicatorCountsAndNeverGoesBelowZero()
    {
        // Closing with nothing open must leave the count at 0. At -1, two shows and one close
        // would give 0 and the indicator would be hidden too early.
        Service.CloseIndicator();
        Service.ShowIndicator();
        Service.ShowIndicator();
        Service.CloseIndicator();
        Assert.True(Service.IsIndicatorShown);
        Service.CloseIndicator();
        Assert.False(Service.IsIndicatorShown);
    }

    [Fact]
    public void TheTermsNeedBothTicksAndASignIn()
    {
        var dialog = game.Screen.Add(new UIPopup_Terms());
        game.Click("Terms");
        // One tick is not enough, so confirming asks for agreement instead.
        dialog.OnConfirm();
        Assert.True(game.Shows(Ui.Tr("join_agree")));

        game.Click("Privacy");
        dialog.OnConfirm();
        // Both boxes are ticked now, but without a stored login the consent is not saved.
        Assert.Equal(0, PrefsUtil.GetInt(PrefKeys.Terms));

        PrefsUtil.SetString(PrefKeys.LoginId, "guest");
        dialog.OnConfirm();
        Assert.Equal(1, PrefsUtil.GetInt(PrefKeys.Terms));
    }

    [Fact]
    public void TheGeneralPopupKeepsItsFirstListenerAndTellsItOnce()
    {
        List<PopupButtonType> told = [];
        PopupManager.Instance.ShowPopup(new PopupInfo.Builder()
            .SetButtons(PopupButtonType.Yes, PopupButtonType.No)
            .SetListener(told.Add)
            .SetAnimation(PopupAnimationType.TopToBottom)
            .Build());
        // A request made while a popup is open must not displace its listener.
        PopupManager.Instance.ShowPopup("ignored");
        game.Click("popup_No");
        // The popup has already answered, so a further close must not reach the listener again.
        PopupManager.Instance.OnClosePopup(PopupButtonType.Yes);
        Assert.Equal([PopupButtonType.No], told);
    }

    [Fact]
    public void APausingPopupHoldsTheBattlefieldUntilItIsHidden()
    {
        PopupManager.Instance.ShowPopup(new PopupInfo.Builder { PauseScene = true }.SetContent("wait").SetButtons(PopupButtonType.Confirm).Build());
        Assert.True(GameRuntime.Current.IsWorldPaused);

        game.Click("popup_Confirm");
        Assert.False(GameRuntime.Current.IsWorldPaused);
        // A popup that does not ask for a pause must not inherit the one before it.
        PopupManager.Instance.ShowPopup("no pause");
        Assert.False(GameRuntime.Current.IsWorldPaused);
    }

    [Fact]
    public void ThePopupTryOutShowsOnAKeyReleaseAndClosesOnceThroughItsButton()
    {
        var keys = Runtime.Root.Add(new PopupTest());
        game.PressKey(keys.KeyPopupConfirm);
        // Pressing the key does nothing yet; the release opens the popup.
        Assert.False(PopupManager.Instance.IsShow);
        game.ReleaseKey(keys.KeyPopupConfirm);
        Assert.Equal("공지사항 팝업입니다 Confirm 공지 사항", game.TextOf("Popup"));

        // A second popup waits for the first to close, so its buttons never appear.
        game.TapKey(keys.KeyPopupYesNo);
        Assert.Equal((true, false), (game.IsShown("popup_Confirm"), game.IsShown("popup_Yes")));
        game.Click("popup_Confirm");
        // Closing the first popup leaves nothing shown, so the key is tapped again below.
        Assert.False(PopupManager.Instance.IsShow);

        game.TapKey(keys.KeyPopupYesNo);
        Assert.Equal("선택 팝업입니다 Yes No 선택 팝업", game.TextOf("Popup"));
        game.Click("popup_No");
        Assert.False(PopupManager.Instance.IsShow);

        // This popup has no buttons, so the hide key has to close it and also lift its pause.
        PopupManager.Instance.ShowPopup(new PopupInfo.Builder { PauseScene = true }.SetContent("held").Build());
        game.TapKey(keys.KeyPopupHide);
        Assert.Equal((false, false), (PopupManager.Instance.IsShow, Runtime.IsWorldPaused));
    }

    static GameRuntime Runtime => GameRuntime.Current;

    [Fact]
    public void APressResetsTheIdleCounter()
    {
        MouseTouchEffect.Instance.StartTouchEffect();
        // A count above zero makes the reset visible.
        DataManager.Instance.TouchCount = 50;
        game.ClickAt(10, 10);
        Assert.Equal(0, DataManager.Instance.TouchCount);
    }
}
