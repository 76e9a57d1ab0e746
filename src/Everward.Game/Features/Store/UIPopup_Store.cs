using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Store;

/// <summary>The store: the draws and five catalogues. It reopens on the tab that it was left on.</summary>
public sealed partial class UIPopup_Store : FullScreenPanel, IStorePopup
{
    const int DrawTab = 0;
    const string DrawGuide = "TutorialGuidegacha";

    /// <summary>The currencies that the header shows beside the diamonds; a message about any other leaves it as it is.</summary>
    static readonly MoneyType[] HeaderCurrencies =
    [
        MoneyType.CashCoin, MoneyType.Mileage, MoneyType.TitleCoin, MoneyType.SkillDust, MoneyType.EventCoin,
        MoneyType.GuildCoin, MoneyType.GachaSkillCoin, MoneyType.GachaEquipCoin, MoneyType.GachaWeaponCoin,
    ];

    readonly StoreBuyDialog buyDialog = new();

    public UIPopup_Store()
    {
        (DataManager.Instance.isStoreBuyPopup, DataManager.Instance.AdLoadFail) = (false, 0);
        AddRange(Build(), buyDialog);
        this.OnWhileShown(NotifyInfo.GoodsStore, (MoneyType currency, bool _) =>
        {
            if (HeaderCurrencies.Contains(currency)) tabCurrency.Currency = currency;
        });
    }

    /// <summary>Selects a tab; the one already selected stays as it is, without a sound.</summary>
    public void OnClickEquipTapButton(int what)
    {
        if (what == tabs.Selected || what < 0 || what >= tabs.Tabs.Count) return;

        tabs.Select(what);
        AudioManager.Instance.Play(Sfx.Click);
    }

    static bool IsDrawTheGoal => UISub_GachaBase.Kinds.Any(kind => kind.Goal == DataManager.Instance.TutorialCode);

    /// <summary>Points at the draw tab while another tab is open and a draw is the tutorial's goal.</summary>
    void CheckGuide()
    {
        if (DataManager.Instance.TutorialCode.Length == 0) return;

        TutorialGuideManager.Instance.UpdateTutorialGuideVisibility(DrawGuide, tabs.Selected != DrawTab && IsDrawTheGoal);
    }

    protected override void OnShown()
    {
        CheckGuide();
        DataManager.Instance.isStoreBuyPopup = false;
        RedDotManager.Instance.Recount(BadgeRule.RedDotGachaTicket);
    }

    protected override void OnHidden()
    {
        DataManager.Instance.isInappBuyStatus = false;
        RedDotManager.Instance.Recount(BadgeRule.RedDotInventory, BadgeRule.RedDotGachaTicket);
        buyDialog.CloseBuyPopup(isSound: true);
        if (DataManager.Instance.TimeStoreCode.Contains("gacha", StringComparison.Ordinal))
            UIControlManager.Instance.ShowTimePackage(DataManager.Instance.TimeStoreIndex);
    }
}
