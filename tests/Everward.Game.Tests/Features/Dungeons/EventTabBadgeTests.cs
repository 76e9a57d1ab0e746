/*
 * Checks when the red dots of the event tab light up, starting from a newly signed-in account. A
 * test sets the dungeon's stage, the player's best stage, the time and the event's end in the
 * shared data, then asks RedDotManager to recount a rule and reads the dots. Changing the data
 * does not move a dot by itself, so the recount has to come after it.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.UI.Badges;

namespace Everward.Game.Tests.Features.Dungeons;

public sealed class EventTabBadgeTests : IDisposable
{
    const string EventEnd = "2026-05-01 00:00:00";

    readonly GameDriver game = GameDriver.SignedIn(Career.New);

    public void Dispose() => game.Dispose();

    static DataManager Data => DataManager.Instance;

    static RedDotManager Dots => RedDotManager.Instance;

    static int OpenStage => DungeonKinds.Event.Info.openStage;

    [Theory]
    [InlineData(1, 1, "2026-04-30 23:59:59", EventEnd, true)]
    [InlineData(1, 1, EventEnd, EventEnd, true)] // the event's last second still counts
    [InlineData(1, 1, "2026-05-01 00:00:01", EventEnd, false)]
    [InlineData(1, 1, "2026-05-01 00:00:01", "", true)] // an event without an end never ends
    [InlineData(2, 1, EventEnd, EventEnd, false)] // its first level is already behind the player
    [InlineData(0, 1, EventEnd, EventEnd, false)]
    [InlineData(1, 0, EventEnd, EventEnd, false)] // the best stage equal to the opening one leaves it closed
    public void TheEventDungeonsDotWaitsForItsFirstRunWhileItIsOpen(long level, int pastOpening, string now, string end, bool isLit)
    {
        // Starts from the opposite of the expected state, so that a recount which does nothing
        // fails in both directions.
        Dots.UpdateRedDotVisibility(DungeonsFeature.EventDungeonBadge, !isLit);
        DungeonKinds.Event.Record.stage = level;
        Data.Account.maxstage = OpenStage + pastOpening;
        (Data.sTime, Data.EventDungeon) = (now, end);

        Dots.Recount(BadgeRule.RedDotEventDungeon);
        Assert.Equal(isLit, Dots.AreRedDotsActive(DungeonsFeature.EventDungeonBadge));
        // The tab and the dungeon menu above it must follow the badge, both when it lights and
        // when it goes out.
        Assert.Equal(isLit, Dots.AreRedDotsActive(RedDots.Dungeon + "Tap2"));
        Assert.Equal(isLit, Dots.AreRedDotsActive(RedDots.Dungeon));
    }

    [Fact]
    public void TheEventTabsDotsChangeOnlyWhenTheirRulesAreAskedFor()
    {
        DungeonKinds.Event.Record.stage = 1;
        Data.Account.maxstage = OpenStage + 1;
        Data.EventDungeon = "";
        Dots.UpdateRedDotVisibility(DungeonsFeature.EventTowerBadge, true);

        // The data would light the dungeon dot, and the tower dot was lit by hand; the general
        // recount leaves both as they are, and only the tower's own rule puts its dot out.
        Dots.setAllRedDot();
        Assert.True(Dots.AreRedDotsActive(DungeonsFeature.EventTowerBadge));
        Assert.False(Dots.AreRedDotsActive(DungeonsFeature.EventDungeonBadge));

        Dots.Recount(BadgeRule.RedDotEventTower);
        Assert.False(Dots.AreRedDotsActive(DungeonsFeature.EventTowerBadge));
    }
}
