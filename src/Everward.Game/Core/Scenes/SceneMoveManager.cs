using Everward.Game.Battle;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Title;
using Everward.Game.Core.UI;
using Everward.Game.Features.Dungeons;
using Microsoft.Extensions.Logging;

namespace Everward.Game.Core.Scenes;

/// <summary>The only way to change content. It makes each scene object on first use and drives the current one.</summary>
public sealed class SceneMoveManager : Singletons<SceneMoveManager>
{
    readonly Dictionary<SceneType, SceneBase> scenes = [];

    /// <summary>Raised between leaving one scene and entering the next.</summary>
    public event Action? SceneChanging;

    /// <summary>
    /// The one record of what is being played; 0 before the first move. Only a game that runs no scene, and works out a
    /// content's stats as if it were played, writes it other than by a move.
    /// </summary>
    public SceneType currentSceneType { get; set; }

    public SceneBase? currentScene { get; private set; }

    /// <summary>Whether a player's state is loaded, which is so in every scene after the title.</summary>
    public bool IsInGame => currentScene is not null && currentSceneType != SceneType.TitleScene;

    /// <summary>Leaves the current scene for another. A move to the current one only marks the game as loading.</summary>
    public void Move(SceneType sceneType, params IReadOnlyList<object> args)
    {
        GameManager.Instance.GameType = GameType.Loading;
        if (sceneType != currentSceneType) ChangeScene(sceneType, args);
    }

    public SceneBase GetScene(SceneType type) =>
        scenes.TryGetValue(type, out var scene) ? scene : scenes[type] = CreateScene(type);

    protected override void OnCreate() => this.On(AppEvent.BackPressed, () => currentScene?.EscapeBackButton());

    protected override void OnUpdate() => currentScene?.UpdateScene();

    static SceneBase CreateScene(SceneType type) => type switch
    {
        SceneType.TitleScene => new SceneTitle(),
        SceneType.BattleScene => new SceneBattle(),
        _ => DungeonKinds.Find(type)?.MakeScene()
            ?? throw new ArgumentOutOfRangeException(nameof(type), type, "Nothing is played in this scene."),
    };

    void ChangeScene(SceneType type, IReadOnlyList<object> args)
    {
        var next = GetScene(type);
        if (currentScene is not null)
        {
            UIManager.Instance.CloseAllStack();
            currentScene.Exit();
        }

        Runtime.Log.LogInformation("Entering {Scene}", type);
        SceneChanging?.Invoke();
        (currentScene, currentSceneType) = (next, type);
        next.Enter(args);
    }
}
