using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Loadouts.Presets;

/// <summary>Opens the loadout that a content is fought with. Every entry panel has one.</summary>
public sealed class PresetButton : KitButton
{
    /// <param name="content">A content kind such as "DungeonTower", asked at each press.</param>
    public PresetButton(Func<string> content) : base(ButtonSkin.Secondary, "preset_button") =>
        WithIcon("icon-preset").Named("Preset").Does(() => UIControlManager.Instance.ShowPreset(content()));

    public PresetButton(string content) : this(() => content) { }
}
