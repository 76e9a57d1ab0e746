/*
 * Answers which scene is open by asking the scene manager afresh at each access, so no answer goes
 * stale.
 */
using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;

namespace Everward.Game.Net.Client;

static class CurrentScene
{
    public static SceneType Type => SceneMoveManager.Instance.currentSceneType;

    public static bool IsTitle => Type == SceneType.TitleScene;

    public static bool IsBattle => Type == SceneType.BattleScene;
}
