using Everward.Engine.Assets;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.Net.State;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Passes;

/// <summary>
/// One page of passes of one kind: a tab for each pass, its steps side by side, its progress and what buying it brings.
/// </summary>
public sealed class UISub_Pass : Widget
{
    readonly string pageKind;
    readonly IReadOnlyList<Common> tabRows;
    readonly TabBar tabs;
    readonly RecyclingList<PassInfo> list;
    IReadOnlyList<PassInfo> steps = [];
    string mPassCode = "";
    bool isInit;

    /// <param name="pageKind">"stagepass", "levelpass" or "eventpass".</param>
    /// <param name="page">Which of the pages of that kind.</param>
    public UISub_Pass(string pageKind, int page)
    {
        this.pageKind = pageKind;
        tabRows = PassRules.TabsOf(pageKind, page);
        tabs = Ui.Tabs(OnTabClick, tabRows.Select(tab => (Phrase)tab.condition1));
        foreach (var (position, tab) in tabRows.Index())
            tabs[position].Dotted(PassFeature.BadgeOf(tab, position)).When(() => PassRules.ShowsTab(tab));

        list = Ui.List(() => new PassItem(), (PassItem cell, PassInfo step) => cell.SetItemData(step), axis: Axis.Horizontal);
        // The claim has no click: a refusal sounds its error, and a claim the chime of what it brought.
        var claimAll = Ui.Primary("pass_claimAll", ClaimAll).Named("RecevieBtn").Sounding(null)
            .DimmedUnless(() => PassRules.HasAnythingToClaim(steps));

        Add(Ui.Column(
            tabs,
            Banner(),
            Ui.Split(Ui.Column(Side("pass_paid", Theme.Gold), new Widget().High(PassItem.GoalHeight), Side("pass_free", Theme.Teal))
                .Justified(Align.Center).Wide(150), list.Grows()).Grows(),
            Ui.Row(Ui.Note(Ui.Live(Hint)).Grows(), claimAll.Wide(360))));

        this.OnWhileShown(Receive.Pass, (PassInfo step, bool isPaid) =>
        {
            if (!Refuse.IfBusy() && PassRules.RecordsOf(step.type) is not null)
                RecevieItem([step], isPaid, isAll: false);
        });
        this.OnWhileShown(NotifyInfo.Pass, () => LoadPassInfo(isScroll: false));
        this.OnWhileShown(NotifyInfo.StoreReLoad, () =>
        {
            PassFeature.RecountPass(mPassCode);
            LoadPassInfo(isScroll: false);
        });
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>What sells the pass shown; none for a pass that the store does not offer.</summary>
    StoreProduct? Product { get; set; }

    bool IsBought => PassRules.IsBought(mPassCode);

    /// <summary>Every claim is refused while its kind is locked, and event claims once the event is over.</summary>
    internal static bool RefusesClaim(string kind) => kind switch
    {
        PassRules.Event => Refuse.IfLocked(MenuLock.EVENT_PASS_LOCK) || Refuse.If(PassRules.IsEventOver, "event_finish"),
        PassRules.Stage => Refuse.IfLocked(MenuLock.STAGE_PASS_LOCK),
        _ => Refuse.IfLocked(MenuLock.LEVEL_PASS_LOCK),
    };

    protected override void OnShow()
    {
        if (!isInit && tabRows.Count > 0)
        {
            // Opens on the furthest pass that the player has reached, even while its own tab is still hidden.
            var reached = PassRules.KindOf(pageKind) == PassRules.Event ? -1 : tabRows.ToList().FindLastIndex(PassRules.ShowsTab);
            tabs.Select(Math.Max(0, reached), notify: false);
            mPassCode = tabRows[tabs.Selected].condition1;
            RedDotManager.Instance.Recount(BadgeRule.RedDotLevelPass, BadgeRule.RedDotEventPass);
            isInit = true;
            LoadPassInfo(isScroll: true);
        }
        else if (isInit)
        {
            LoadPassInfo(isScroll: false);
        }

        QuestManager.Instance.AddQuestProgressPoint("passInfo", 1, true);
    }

    Widget Banner()
    {
        // Clicks only as it opens the dialog: a refusal sounds its error, and a pass that is not sold nothing at all.
        var buy = Ui.Primary("", OpenBuyPanel).Named("PassStoreBtn").Sounding(null)
            .Live(button => (button.Icon.Picture, button.Caption.Text) = PriceOf(Product));
        var buyBlock = Ui.Column(
            Ui.Strong(Ui.Live(() => $"{Ui.Tr(mPassCode)} {Ui.Tr("text_buyItem")}")).Centered(),
            Ui.Note(Ui.Live(() => Product is { } product ? BonusOf(product.Row) : "")).Centered().Wrapped(),
            buy).Spaced(Theme.SmallGap).Wide(440).Named("PassBuyStatus").When(() => !IsBought);

        return Ui.Row(
                Ui.Icon(Picture, 112),
                Ui.Lines(
                    Ui.Row(Ui.Title(Ui.Live(() => Ui.Tr(mPassCode))), Ui.Help(PassRules.TooltipCode)).Spaced(Theme.SmallGap),
                    Ui.OverArt(Ui.Live(Status)),
                    Ui.Row(Ui.Icon("icon-clock", 32), Ui.OverArt(Ui.Live(Countdown)).Grows()).Spaced(Theme.SmallGap)
                        .When(() => PassRules.KindOf(pageKind) == PassRules.Event && Data.EventPassDate.Length > 0)).Grows(),
                Ui.Tag("buy_finish", Theme.Jade).High(52).When(() => IsBought),
                buyBlock)
            .Spaced(Theme.ScreenMargin).Padded((32, Theme.Gap)).High(176)
            .Skinned(new BoxSkin(Shading.Shade(Hue), Shading.Mix(Hue, Theme.Night, 0.7f), Theme.PanelRadius, Theme.Brass, 3));
    }

    static Widget Side(string caption, SkiaSharp.SKColor color) =>
        Ui.Stack(Ui.Tag(caption, color).Sized(140, 52).At(Anchor.Center)).High(PassItem.SlotHeight);

    string Picture => "pass_" + PassRules.KindOf(pageKind);

    SkiaSharp.SKColor Hue => PassRules.KindOf(pageKind) switch
    {
        PassRules.Stage => Theme.Royal,
        PassRules.Level => Theme.Jade,
        _ => Theme.Violet,
    };

    /// <summary>The caption and icon of the buy button: the price in the product's own currency.</summary>
    static (string? Icon, string Caption) PriceOf(StoreProduct? product) => product is null
        ? (null, "")
        : (product.Row.goods, Ui.Tr("text_goodsCash", Core.GameUtil.GetCommaFormat(product.cost, product.Row.goods)));

    /// <summary>The two halves of the product's sale text fill in what buying the pass brings.</summary>
    internal static string BonusOf(StoreInfo row) => row.sale.Split('|') is [var steps, var value, ..]
        ? Ui.Tr("text_pass_buyInfo", steps, value)
        : "";

    string Status() => PassRules.KindOf(pageKind) switch
    {
        PassRules.Stage => Ui.Tr("text_stagePassGoal", Data.Account.maxstage),
        PassRules.Level => Ui.Tr("text_levelPassGoal", Data.ExpLevel),
        _ => Ui.Tr("text_eventPassGoal", Core.GameUtil.GetCommaFormat(Data.Goods.EventPassCoin, "stat")),
    };

    static string Countdown() => TimeOffers.SetTime(Data.sTime, Data.EventPassDate);

    string Hint() => IsBought ? Ui.Tr("pass_hint_bought") : Ui.Tr("pass_hint");

    void OnTabClick(int position)
    {
        mPassCode = tabRows[position].condition1;
        LoadPassInfo(isScroll: true);
    }

    void LoadPassInfo(bool isScroll)
    {
        steps = TableManager.Instance.PassInfoData.GetPassCodeData(mPassCode);
        Product = TableManager.Instance.StoreInfoData.FirstOrDefault(row => row is { cat: "pass" } && row.code == mPassCode)
            is { } row ? StoreProduct.Local(row) : null;
        list.SetItems(steps, keepPosition: !isScroll);
    }

    void ClaimAll()
    {
        if (Refuse.IfBusy() || RefusesClaim(PassRules.KindOf(mPassCode))) return;
        // Only the festival's records come and go with its event; a missing stage or level record is just nothing to claim.
        if (PassRules.KindOf(mPassCode) == PassRules.Event && PassRules.RecordsOf(mPassCode) is not { Count: > 0 }
            && Refuse.With("event_finish")) return;

        RecevieItem(steps, isPaid: false, isAll: true);
    }

    void RecevieItem(IReadOnlyList<PassInfo> claimed, bool isPaid, bool isAll)
    {
        var lines = PassRules.Collect(claimed, isPaid, isAll);
        if (lines.Count == 0)
        {
            Refuse.With("post_empty");
            return;
        }

        var passCode = claimed[^1].passcode;
        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), lines);
        list.Refresh();
        PassFeature.RecountPass(passCode);
        if (changes.item.Count > 0) UIControlManager.Instance.ViewGetToast(changes.item, true);
        Refresh.Goods();
        NetworkManager.API.ReceviePass(null, passCode, changes);
    }

    void OpenBuyPanel()
    {
        if (PassRules.KindOf(mPassCode) == PassRules.Event && (Refuse.IfLocked(MenuLock.EVENT_PASS_LOCK)
            || Refuse.If(PassRules.IsEventOver || Data.EventPassList.Count == 0, "event_finish"))) return;
        if (Product is not { item.Count: > 0 } product) return;
        if (Refuse.If(product.HasLimit && product.uncnt - product.buycount < 1, "store_buyall")) return;

        if (Refuse.If(!product.buystatus, "store_buyfailitem")) return;

        AudioManager.Instance.Play(Sfx.Click);
        EventBus.Publish(Receive.StoreOtherBuy, product);
    }
}
