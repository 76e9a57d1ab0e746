using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;

namespace Everward.Dev.Driver;

public sealed partial class GameDriver
{
    /// <summary>Goes straight into a content, past its entry panel and without a ticket.</summary>
    public ContentRun Enter(SceneType scene, int level = 1)
    {
        BattleManager.Instance.CurDungeonStage = level;
        SceneMoveManager.Instance.Move(scene);
        WaitForScene(scene);
        return BattleManager.Instance.Run ?? throw Failure($"Nothing is fought in {scene}.");
    }

    /// <summary>Plays the current run to its end.</summary>
    public ContentResult WaitForResult(double seconds = 150)
    {
        ContentResult? result = null;
        BattleManager.Instance.Run?.On(BattleEvent.ContentEnded, (ContentResult ended) => result = ended);
        WaitUntil(() => result is not null, seconds, "the run's result");
        return result!;
    }
}
