using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Lobby;
using Everward.Model.Tables;

namespace Everward.Dev.Play;

/// <summary>Dungeons with tickets: a level once cleared is swept, and one never cleared is fought.</summary>
static class DungeonChores
{
    /// <summary>A run and its result take less than this in game time; past it the run is given up for lost.</summary>
    const double LongestRun = 300;

    /// <summary>Floors climbed in a row before the player goes back to the stage.</summary>
    const int MostRunsInARow = 5;

    static DataManager Data => DataManager.Instance;

    public static IEnumerable<DungeonKind> Due => LobbyTab.All.SelectMany(tab => tab.Kinds)
        .Where(kind => kind.IsOpen && kind.Ticket is { Count: > 0 } && kind.CanPay && kind.RunRefusal() is null
            && !IsSavedForTheTutorial(kind));

    /// <summary>A kind that a tutorial step ahead asks to play keeps its tickets for that step.</summary>
    static bool IsSavedForTheTutorial(DungeonKind kind) => !Data.isTutorialClear && Data.TutorialList is [var step, ..]
        && TableManager.Instance.QuestInfoData.GetQuestInfoTypeData(Data.TutorialTrack)
            .Any(row => row.index >= step.Index && row.type == kind.Name);

    public static void Play(Playthrough play)
    {
        foreach (var kind in Due.ToList())
        {
            if (!kind.CanPay) continue;
            Hands.CloseAll(play);
            play.Game.OpenDungeon(kind);
            play.Game.Step(10);
            if (kind.Record.stage > 0 && play.Game.IsShown("dungeon_sweep") && Sweep(play)) continue;
            if (play.Game.IsShown("dungeon_join")) Fight(play, kind);
            if (GameManager.Instance.SceneType != SceneType.BattleScene) return;
        }
    }

    static bool Sweep(Playthrough play)
    {
        var tickets = Data.GachaItemList.Sum(item => item.Count);
        play.TryClick("dungeon_sweep");
        if (!play.Game.IsShown("SweepPannel")) return false;

        play.TryClick("SweepPannel/max");
        play.TryClick("SweepPannel/dungeon_sweep");
        play.Game.Seconds(1);
        Hands.CloseTop(play);
        return Data.GachaItemList.Sum(item => item.Count) != tickets;
    }

    /// <summary>Fights the level, and the next while they are won, then leaves for the stage.</summary>
    static void Fight(Playthrough play, DungeonKind kind)
    {
        var game = play.Game;
        if (!play.TryClick("dungeon_join")) return;

        for (var run = 1; ; run++)
        {
            if (!play.Await(() => game.IsShown("dungeon_exit"), LongestRun)) return;

            var won = game.IsShown("BtnNextLevel") && kind.CanPay && run < MostRunsInARow;
            if (!won || !play.TryClick("BtnNextLevel")) break;
            game.Step(10);
        }

        play.TryClick("dungeon_exit");
        play.Await(() => GameManager.Instance.SceneType == SceneType.BattleScene && !BattleManager.Instance.IsDungeonPlaying
            && GameManager.Instance.GameType != GameType.Loading, LongestRun);
    }
}
