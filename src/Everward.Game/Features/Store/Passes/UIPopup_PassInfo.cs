using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Passes;

/// <summary>The passes, a page for each kind, and the dialog that sells them. It reopens on the page it was left on.</summary>
public sealed class UIPopup_PassInfo : FullScreenPanel
{
    const int EventTab = 4;

    /// <summary>The second page of stage passes waits until the first page's last pass is within reach.</summary>
    const int SecondPageStage = 15000;

    readonly TabBar tabs = Ui.SideTabs(null,
        ("pass_tab_stage1", "pass_stage"), ("pass_tab_stage2", "pass_stage"), ("pass_tab_stage3", "pass_stage"),
        ("pass_tab_level", "pass_level"), ("pass_tab_event", "pass_event"));

    readonly Dialog buyPanel;
    readonly ProductPicture picture = new(260);
    readonly RewardList goods = new(4, 96);
    readonly Label bonus = Ui.Paragraph().Centered();
    readonly KitButton buy;
    StoreProduct? mItem;

    public UIPopup_PassInfo()
    {
        tabs[0].Dotted(RedDots.Pass + "Stage");
        tabs[1].Dotted(RedDots.Pass + "2Stage").Requires(() => Data.Account.maxstage > SecondPageStage,
            Ui.Live(() => Ui.Tr("stage_notclear", SecondPageStage)));
        tabs[2].Dotted(RedDots.Pass + "3Stage");
        tabs[3].Dotted(RedDots.Pass + "Level");
        tabs[EventTab].Dotted(RedDots.Pass + "Event").Requires(() => !IsEventUnavailable, "event_finish");

        var pages = new[]
        {
            new UISub_Pass("stagepass", 1), new UISub_Pass("stagepass", 2), new UISub_Pass("stagepass", 3),
            new UISub_Pass("levelpass", 1), new UISub_Pass("eventpass", 1),
        };

        // A page without passes in the tables keeps its tab out of the way.
        if (PassRules.TabsOf("stagepass", 3).Count == 0) tabs[2].SetActive(false);

        // Silent, as the store's: a refusal sounds its error, and a purchase its own chime.
        buy = Ui.Primary("store_buy", Buy).Named("PackageBuyBtn").Sounding(null)
            .Live(button => button.Price.Set(mItem?.Row.goods ?? "", mItem?.cost ?? 0))
            .DimmedUnless(() => mItem is { IsAffordable: true });
        buy.Priced();
        buyPanel = Ui.Popup(Ui.Live(() => Ui.Tr("premiumPassInfo", mItem?.Name ?? "")), () => CloseBuyPopup(true), 900,
            Ui.Split(picture.Wide(300), Ui.Column(bonus, goods.Grows(), buy).Grows()).High(340)).Named("BuyPackagePannel");

        AddRange(
            Ui.Page("menu_passes", "icon-pass", Hide, tabs.Pages(pages))
                .WithSideTabs(tabs).WithChips(MoneyType.CashCoin, MoneyType.Dia),
            buyPanel.Hidden());

        this.OnWhileShown(Receive.StoreOtherBuy, (StoreProduct product) => SetStoreData(product));
    }

    static DataManager Data => DataManager.Instance;

    static bool IsEventUnavailable => Data.IsMenuLock(MenuLock.EVENT_PASS_MENULOCK) || PassRules.IsEventOver;

    protected override void OnShown()
    {
        if (tabs.Selected == EventTab && IsEventUnavailable) tabs.Select(0);
    }

    protected override void OnHidden()
    {
        CloseBuyPopup(true);
    }

    void SetStoreData(StoreProduct product)
    {
        mItem = product;
        // The sale text is worded below; what the pass brings is every premium reward of its steps.
        picture.Set(product with { Row = product.Row with { sale = "" } });
        goods.Set(PassRules.PremiumOf(product.Row.code));
        bonus.Text = UISub_Pass.BonusOf(product.Row);
        buyPanel.SetActive(true);
    }

    void CloseBuyPopup(bool isSound)
    {
        if (isSound) AudioManager.Instance.Play(Sfx.Click);
        buyPanel.SetActive(false);
    }

    void Buy()
    {
        if (Refuse.IfBusy() || mItem is not { Row.type: "package" } product || StoreRules.RefuseIfPoor(product)) return;

        NetworkManager.API.BuyStoreItem(_ =>
        {
            EventBus.Publish(NotifyInfo.StoreReLoad);
            CloseBuyPopup(false);
        }, _ => CloseBuyPopup(false), new StoreOrder(product.idx, product.cost, checkRefresh: false));
    }
}
