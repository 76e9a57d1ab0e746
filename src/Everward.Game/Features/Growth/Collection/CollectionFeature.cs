using Everward.Game.Core.Messages;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Growth.Collection;

/// <summary>Plugs the collection popup and the badges of its seven tabs into the main screen.</summary>
sealed class CollectionFeature : IFeature
{
    const string Gate = "CollectionMenu";

    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UICollection, () => new UIPopup_Collection());
        main.Badge(BadgeRule.RedDotCollection, dots =>
        {
            var isOpen = !Gates.IsTutorialLocked(Gate);
            foreach (var (kind, badge) in CollectionRules.Kinds)
                dots.UpdateRedDotVisibility(badge, isOpen && CollectionRules.CanRegisterAny(kind));
        });

        // Levels of gear, orbs, skills, relics and spirits all end in a stat rebuild, so that is when an entry may come of age.
        main.On(NotifyInfo.MyInfo, () => RedDotManager.Instance.Recount(BadgeRule.RedDotCollection));
    }
}
