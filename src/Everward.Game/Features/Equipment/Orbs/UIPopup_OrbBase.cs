using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Equipment.Orbs;

/// <summary>The orbs tab of the alchemy hub: the orbs themselves, and their draw. It reopens on the tab it was left on.</summary>
public sealed class UIPopup_OrbBase : UIBase
{
    const int InfoTab = 0;
    const float BannerWidth = 640;

    readonly TabBar tabs;

    public UIPopup_OrbBase()
    {
        tabs = Ui.Tabs(_ => AnnounceGoods(), "orb_tabInfo", "orb_tabDraw");
        tabs[1].Dotted(Alchemy.AlchemyFeature.DrawBadge);
        Add(Ui.Column(tabs, tabs.Pages(
            new UIPopup_OrbInfo(),
            Ui.Column(
                Ui.Split(Ui.Spacer().Grows(), new UISub_GachaPanel(DrawKind.Orb).Wide(BannerWidth), Ui.Spacer().Grows()).Grows(),
                Ui.Note("orb_drawHint").Centered())))
            .Spaced(Theme.Gap));
    }

    protected override void OnShow() => AnnounceGoods();

    /// <summary>Has the hub's goods line show what the open tab spends.</summary>
    void AnnounceGoods() => EventBus.Publish(NotifyInfo.GoodsStore,
        tabs.Selected == InfoTab ? MoneyType.OrbStone : MoneyType.GachaOrbCoin, true);
}
