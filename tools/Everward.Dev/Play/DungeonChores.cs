using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Lobby;
using Everward.Model.Tables;

namespace Everward.Dev.Play;

/// <summary>
/// Dungeons: a level once cleared is swept with tickets, one never cleared is fought, and a tower without tickets is climbed
/// until a floor is lost, after which it waits until the hero has grown.
/// </summary>
sealed class DungeonChores
{
    /// <summary>A run and its result take less than this in game time; past it the run is given up for lost.</summary>
    const double LongestRun = 300;

    /// <summary>Floors climbed in a row before the player goes back to the stage.</summary>
    const int MostRunsInARow = 5;

    /// <summary>How long a lost floor waits before it is tried again.</summary>
    static readonly TimeSpan Regrowth = TimeSpan.FromMinutes(20);

    /// <summary>When each kind was last lost, in game time played.</summary>
    readonly Dictionary<string, TimeSpan> lost = [];

    static DataManager Data => DataManager.Instance;

    public bool IsDue(Playthrough play) => Due(play).Any();

    public void Play(Playthrough play)
    {
        foreach (var kind in Due(play).ToList())
        {
            if (!kind.CanPay) continue;
            play.Note($"dungeon {kind.Name}, level {kind.Record.stage}");
            Hands.CloseAll(play);
            play.Game.OpenDungeon(kind);
            play.Game.Step(10);
            if (kind.Ticket is not null && kind.Record.stage > 0 && play.Game.IsShown("dungeon_sweep") && Sweep(play)) continue;
            if (play.Game.IsShown("dungeon_join")) Fight(play, kind);
            if (GameManager.Instance.SceneType != SceneType.BattleScene) return;
        }
    }

    /// <summary>A kind that a tutorial step ahead asks to play keeps its tickets for that step.</summary>
    static bool IsSavedForTheTutorial(DungeonKind kind) => kind.Ticket is not null && !Data.isTutorialClear
        && Data.TutorialList is [var step, ..]
        && TableManager.Instance.QuestInfoData.GetQuestInfoTypeData(Data.TutorialTrack)
            .Any(row => row.index >= step.Index && row.type == kind.Name);

    static bool Sweep(Playthrough play)
    {
        var tickets = Data.GachaItemList.Sum(item => item.Count);
        play.TryClick("dungeon_sweep");
        play.Game.Step(5);

        // Kinds whose price rises with each run have a dialog of their own.
        if (play.Game.Screen.ShownTree().FirstOrDefault(IsSweepDialog) is not { } dialog) return false;

        play.TryClick($"{dialog.Name}/max");
        play.TryClick($"{dialog.Name}/dungeon_sweep");
        play.Game.Seconds(1);
        Hands.CloseTop(play);
        return Data.GachaItemList.Sum(item => item.Count) != tickets;
    }

    static bool IsSweepDialog(Widget widget) => widget.Name?.EndsWith("SweepPannel", StringComparison.Ordinal) == true;

    IEnumerable<DungeonKind> Due(Playthrough play) => LobbyTab.All.SelectMany(tab => tab.Kinds).Where(kind =>
        kind.IsOpen && kind.RunRefusal() is null && !IsSavedForTheTutorial(kind) && (kind.Ticket is null
            ? kind.IsTower && (!lost.TryGetValue(kind.Name, out var at) || play.Played - at >= Regrowth)
            : kind.Ticket.Count > 0 && kind.CanPay));

    /// <summary>Fights the level, and the next while they are won, then leaves for the stage.</summary>
    void Fight(Playthrough play, DungeonKind kind)
    {
        var game = play.Game;
        if (!play.TryClick("dungeon_join")) return;

        for (var run = 1; ; run++)
        {
            if (!play.Await(() => game.IsShown("dungeon_exit"), LongestRun)) return;

            var won = game.IsShown("BtnNextLevel");
            if (!won) lost[kind.Name] = play.Played;
            if (!won || !kind.CanPay || run >= MostRunsInARow || !play.TryClick("BtnNextLevel")) break;
            game.Step(10);
        }

        play.TryClick("dungeon_exit");
        play.Await(() => GameManager.Instance.SceneType == SceneType.BattleScene && !BattleManager.Instance.IsDungeonPlaying
            && GameManager.Instance.GameType != GameType.Loading, LongestRun);

        // Back on the stage the lobby opens again by itself, a moment later.
        play.Game.Seconds(2);
    }
}
