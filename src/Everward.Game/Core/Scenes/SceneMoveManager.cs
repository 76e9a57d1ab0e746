using Everward.Game.Core.Managers;

namespace Everward.Game.Core.Scenes;

public sealed class SceneMoveManager : Singletons<SceneMoveManager>
{
    /// <summary>0 before the first move.</summary>
    public SceneType currentSceneType { get; private set; }
}
