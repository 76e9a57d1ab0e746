using Everward.Game.Battle;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Lobby;
using Everward.Game.UI.Main;

namespace Everward.Dev.Driver;

/// <summary>Takes a game through the dungeon lobby and its runs, for tests and shots.</summary>
public static class DungeonKit
{
    /// <summary>Clicks from the main screen to a kind's entry panel.</summary>
    public static void OpenDungeon(this GameDriver game, DungeonKind kind)
    {
        game.Open(MainPanel.UIContentsView);
        game.Click(LobbyTab.All.First(tab => tab.Kinds.Contains(kind)).Caption);
        game.Click($"UIContentsView/{kind.Name}");
    }

    public static void WaitForRun(this GameDriver game) =>
        game.WaitUntil(() => BattleManager.Instance.IsDungeonPlaying, what: "a run to start");

    /// <summary>Decides the run without fighting it, and waits until the result's buttons answer.</summary>
    public static void EndRun(this GameDriver game, bool isCleared = true)
    {
        game.WaitForRun();
        game.Runtime.Run(() => BattleManager.Instance.Run!.Finish(isCleared));
        game.Seconds(1.3);
    }
}
