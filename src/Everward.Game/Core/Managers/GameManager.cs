using System.Collections.Frozen;
using Everward.Game.Battle.Contents;
using Everward.Game.Core.Scenes;

namespace Everward.Game.Core.Managers;

/// <summary>The state that scenes, battle and screens share: what is being played, and how far along it is.</summary>
public sealed partial class GameManager : Singletons<GameManager>
{
    const SceneType NoScene = 0;

    // Every hit looks up its loadout by this name, so it is spelled out only once.
    static readonly FrozenDictionary<SceneType, string> DungeonNames =
        Enum.GetValues<SceneType>().ToFrozenDictionary(scene => scene, SpellDungeonName);

    /// <summary>
    /// The content being played: the scene manager's, which a move sets before the next scene starts to load. Before the
    /// first move, while the intro plays, it is the title, which is where the intro leads.
    /// </summary>
    public SceneType SceneType =>
        SceneMoveManager.Instance.currentSceneType is var scene && scene == NoScene ? SceneType.TitleScene : scene;

    public GameType GameType { get; set; } = GameType.Default;

    public bool UseAutoSkill { get; set; }

    /// <summary>Set once the battle controls are ready for the current content.</summary>
    public bool IsUILoadComplete { get; set; }

    /// <summary>Whether the hero moves on after a stage boss or stays to farm.</summary>
    public bool GoNextStage { get; set; }

    /// <summary>The code by which tables, texts and presets know a content; empty where nothing is fought.</summary>
    public static string GetDungeonName(SceneType scene) => DungeonNames.GetValueOrDefault(scene, "");

    static string SpellDungeonName(SceneType scene) =>
        scene == SceneType.BattleScene ? "Stage" : ContentKinds.Find(scene)?.Name ?? "";
}
