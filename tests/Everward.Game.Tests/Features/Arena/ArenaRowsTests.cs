/*
 * Checks that arena widgets which are filled more than once show only their latest entries. Each
 * test adds a widget to the driver's screen, sets it twice with entries from Entry, steps the game
 * and then reads the texts or pictures shown. The first filling is what gives the test its force,
 * since leftovers can come only from there.
 */
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Features.Arena.Lobby;
using Everward.Model.Records;

namespace Everward.Game.Tests.Features.Arena;

public sealed class ArenaRowsTests : IDisposable
{
    readonly GameDriver game = new();

    public ArenaRowsTests() => game.Step();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Skill slots that are not given become empty strings, so a row can be reused with fewer
    /// skills than before.
    /// </summary>
    static DBData.Pvp Entry(string rank, string nick, params string[] skills) => new()
    {
        rank = rank,
        nick = nick,
        max = "1200",
        point = "1200",
        skillslot1 = skills.ElementAtOrDefault(0) ?? "",
        skillslot2 = skills.ElementAtOrDefault(1) ?? "",
    };

    [Fact]
    public void APodiumPlaceWithoutAnEntryShowsNobodyRatherThanTheLastLoadsPlayer()
    {
        var podium = game.Screen.Add(new Podium());
        podium.Set([Entry("1", "Ayla"), Entry("2", "Bren"), Entry("3", "Cato")]);
        podium.Set([Entry("1", "Dara")]);
        game.Step();

        Assert.Contains("Dara", game.Texts);
        Assert.DoesNotContain("Bren", game.Texts);
        Assert.DoesNotContain("Cato", game.Texts);
    }

    [Fact]
    public void ARecycledRankingRowKeepsNothingOfTheEntryItShowedBefore()
    {
        var row = game.Screen.Add(new PvpDetailRankItem());
        row.SetItemData(Entry("2", "Ayla", "fireball", "meteor"));
        // The nickname is blank and the second slot empty, so the old name and the meteor picture
        // disappear only if the row clears them itself.
        row.SetItemData(Entry("17", "", "heal"));
        game.Step();

        Assert.DoesNotContain("Ayla", game.Texts);
        Assert.Contains("Rank 17", game.Texts);
        // Pictures are matched by part of their name, and an image without one counts as an empty
        // string so that Contains can be called on it.
        var shown = row.ShownTree().OfType<Image>().Select(image => image.Picture ?? "").ToList();
        Assert.Single(shown, picture => picture.Contains("heal", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, picture => picture.Contains("meteor", StringComparison.Ordinal));
    }
}
