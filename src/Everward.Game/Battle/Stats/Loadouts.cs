using Everward.Game.Battle.Contents;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Battle.Stats;

/// <summary>Finds the preset page that the player has chosen for a content.</summary>
public static class Loadouts
{
    /// <summary>The passive slots in use. The sixth is stored, but gives no skill power, cooldown or snapshot entry.</summary>
    public const int OpenPassiveSlots = 5;

    /// <summary>The loadout of the scene that is being played; null where nothing is fought.</summary>
    public static DBData.PresetSetting? Current =>
        DataManager.Instance.PresetData.LoadoutOf(GameManager.GetDungeonName(CurrentScene));

    // Read on every hit, so straight from the scene manager; before the first move it names no scene, which here is the
    // same as the title.
    internal static SceneType CurrentScene => SceneMoveManager.Instance.currentSceneType;

    /// <summary>
    /// The content whose loadout gives the ability page and the skill power; empty for none. Passives follow
    /// <see cref="GameManager.GetDungeonName"/> instead, so where only they count (<see cref="ContentKind.PassivesOnly"/>),
    /// this is empty.
    /// </summary>
    internal static string BonusContent(SceneType scene) => scene switch
    {
        _ when ContentKinds.Find(scene) is { PassivesOnly: true } => "",
        SceneType.DungeonGoldScene => "DungeonGold",
        SceneType.DungeonExpScene => "DungeonExp",
        _ => GameManager.GetDungeonName(scene),
    };

    /// <summary>Allocates nothing, as fighters ask on every hit.</summary>
    public static DBData.PresetSetting? LoadoutOf(this DBData.PresetData presets, string content)
    {
        foreach (var choice in presets.type)
            if (choice.type == content) return PageNumbered(presets, choice.page);
        return null;
    }

    /// <summary>The six active slots, then the open passive ones. An empty slot gives an empty code.</summary>
    public static string[] OpenSlots(this DBData.PresetSetting loadout) =>
        [.. loadout.ActiveSlots(), .. loadout.PassiveSlots()[..OpenPassiveSlots]];

    static DBData.PresetSetting? PageNumbered(DBData.PresetData presets, int number)
    {
        foreach (var page in presets.page)
            if (page.page == number) return page;
        return null;
    }
}
