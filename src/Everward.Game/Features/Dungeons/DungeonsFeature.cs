using Everward.Game.Features.Dungeons.Lobby;
using Everward.Game.Features.Dungeons.Results;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Dungeons;

/// <summary>Plugs the lobby, the result popup and the badges of the event contents' tab into the main screen.</summary>
sealed class DungeonsFeature : IFeature
{
    public const string EventTowerBadge = RedDots.Dungeon + "Tap2EventTower", EventDungeonBadge = RedDots.Dungeon + "Tap2EventDungeon";

    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIContentsView, () => new UIPopup_Dungeon());
        main.Panel(MainPanel.UIdungeonClear, () => new UIPopup_DungeonClear());
        // Nothing lights the event tower's dot: its rule only puts it out.
        main.Badge(BadgeRule.RedDotEventTower, dots => dots.UpdateRedDotVisibility(EventTowerBadge, false));
        main.Badge(BadgeRule.RedDotEventDungeon, dots => dots.UpdateRedDotVisibility(EventDungeonBadge, DungeonKinds.Event.AwaitsFirstRun));
    }
}
