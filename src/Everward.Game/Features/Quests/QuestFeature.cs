using Everward.Game.Features.Quests.Missions;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Quests;

/// <summary>Plugs the quest tab and the badges of its three lists into the main screen.</summary>
sealed class QuestFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIQuest, () => new UIElement_Quest());
        foreach (var list in QuestList.All) main.Badge(list.Rule, dots => dots.UpdateRedDotVisibility(list.Badge, list.LightsBadge));
    }
}
