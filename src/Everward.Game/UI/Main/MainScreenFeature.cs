using Everward.Game.Core.UI;
using Everward.Game.UI.Main.Parts;

namespace Everward.Game.UI.Main;

/// <summary>The panels and guards that belong to the main screen itself.</summary>
sealed class MainScreenFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIAddMoney, () => new UIElement_MoneyInfo());
        main.Panel(MainPanel.NickNamePannel,
            () => new UIPopup_NickName(() => UIControlManager.Instance.Panels.Hide(MainPanel.NickNamePannel)));
    }
}
