using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys.Dungeons;

/// <summary>What the dungeon journeys share.</summary>
public abstract class DungeonJourney
{
    protected static DataManager Data => DataManager.Instance;

    protected static GameTables Shipped => GameTables.Shipped;

    /// <summary>A late hero who stands before a kind's panel.</summary>
    protected static GameDriver At(DungeonKind kind, int stage, int tickets = 0, DriverOptions? options = null)
    {
        var game = GameDriver.SignedIn(Career.Late, _ => kind.Record.stage = stage, options);
        kind.Ticket?.Count = tickets;
        game.OpenDungeon(kind);
        return game;
    }

    protected static DriverOptions WithCatalogueRow(DungeonKind kind, Func<DungeonInfo, DungeonInfo> change) => new()
    {
        Tables = Shipped.With(new DungeonInfoData(
            [.. Shipped.DungeonInfoData.Select(row => row.type == kind.Name ? change(row) : row)])),
    };

    protected static void AssertRefused(GameDriver game, string button, string reason)
    {
        game.Click(button);
        game.WaitForText(Ui.Tr(reason));
    }

    /// <summary>The click and error sounds heard, without those of the fight behind the screens.</summary>
    protected static string[] UiSounds(GameDriver game) => [.. game.Sounds.Where(sound => sound is Sfx.Click or Sfx.Error)];

    /// <summary>
    /// A guild dungeon's challenge in each state that <see cref="SoundsOfAPress"/> sets up: what it sounds and whether the
    /// run starts. It clicks once no request is in flight, before the locks and the tickets have had their say.
    /// </summary>
    public static TheoryData<string, string[], bool> PressesBeforeLocksAndTickets => new()
    {
        { "busy", [Sfx.Error], false },
        { "lock", [Sfx.Click], false },
        { "content", [Sfx.Click, Sfx.Error], false },
        { "tickets", [Sfx.Click, Sfx.Error], false },
        { "none", [Sfx.Click], true },
    };

    /// <summary>What a press of a button sounds once the game is put in the given state: busy, lock, content, tickets or none.</summary>
    protected static string[] SoundsOfAPress(GameDriver game, DungeonKind kind, string button, string state)
    {
        switch (state)
        {
            case "busy": Data.isNetworkConnect = true; break;
            case "lock": Data.Lock = new() { menu = DBData.Menu.Locking(kind.Content.Lock) }; break;
            case "content": Data.ContentLock = "Y"; break;
            case "tickets": kind.Ticket!.Count = 0; break;
        }
        var heard = game.Sounds.Count;
        game.Click(button);
        game.Seconds(0.5);
        return [.. game.Sounds.Skip(heard).Where(sound => sound is Sfx.Click or Sfx.Error)];
    }

    protected static (double Tickets, long Stage, long Today) Standing(DungeonKind kind) =>
        (kind.Ticket?.Count ?? 0, kind.Record.stage, kind.Record.today);
}
