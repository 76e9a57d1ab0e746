using Everward.Game.Features.Dungeons.Lobby;
using Everward.Game.Features.Dungeons.Results;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Dungeons;

/// <summary>Plugs the lobby and the result popup into the main screen.</summary>
sealed class DungeonsFeature : IFeature
{
    public void Plug(FeatureRegistry main)
    {
        main.Panel(MainPanel.UIContentsView, () => new UIPopup_Dungeon());
        main.Panel(MainPanel.UIdungeonClear, () => new UIPopup_DungeonClear());
    }
}
