/*
 * Checks when menu dots are lit and which badge rules run at a sync and at a new day. The tests
 * change the signed-in account through Data, have RedDotManager recount, and ask it which keys are
 * lit. To see the order of the rules, Observed wraps the manager's private rule table by
 * reflection, which has to happen before the entry point is called. Both managers are shared
 * instances, so a new game is set up for each test.
 */
using System.Reflection;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Model.Tables;

namespace Everward.Game.Tests.UI;

public sealed class MenuBadgeTests : IDisposable
{
    readonly GameDriver game = GameDriver.SignedIn(Career.New);

    public void Dispose() => game.Dispose();

    static DataManager Data => DataManager.Instance;

    static RedDotManager Dots => RedDotManager.Instance;

    static int GateOf(string menu) => (int)TableManager.Instance.CommonData.Value("contentLimit", menu);

    /// <summary>Makes one rune upgradable, or one armor costume due by the stage.</summary>
    static void MakeReady(BadgeRule rule)
    {
        if (rule == BadgeRule.RedDotRune)
        {
            // The level and a large stock of the matching currency are set together, so that
            // neither of them stands in the way of an upgrade.
            Data.RuneList.First(rune => rune.Type == "rune3").Level = 1;
            Data.Goods.Rune3 = 1e12;
            return;
        }

        var costume = TableManager.Instance.CostumeInfoData.GetCostumeInfoData("armor")
            .First(row => row is { mission: "mission", missionType: "stage" });
        // Leaves the chosen costume as the one not in use and marks the others as used, so only
        // this one can light the dot.
        foreach (var owned in Data.CostumeList) owned.Use = owned.Code != costume.code;
    }

    [Theory]
    [InlineData(BadgeRule.RedDotRune, "RuneMenu", "RedDotMenuRune3Sub", "RedDotMenuRune")]
    [InlineData(BadgeRule.RedDotCostume, "CostumeMenu", "RedDotMenuCostumeArmor", "RedDotMenuCostume")]
    public void AMenuThatClosesAgainPutsOutItsDot(BadgeRule rule, string menu, string tab, string button)
    {
        MakeReady(rule);
        // One stage past the gate opens the menu. Further down the stage equals the gate, which
        // still counts as closed.
        Data.Account.maxstage = GateOf(menu) + 1;
        Dots.Recount(rule);
        Assert.True(Dots.AreRedDotsActive(tab));
        Assert.True(Dots.AreRedDotsActive(button));

        Data.Account.maxstage = GateOf(menu);
        // Only the stage has changed since the dot was lit, and the rune or costume is still
        // ready, so the closed menu alone must put it out.
        Dots.Recount(rule);
        Assert.False(Dots.AreRedDotsActive(button));
    }

    [Fact]
    public void AParentGathersEveryKeyThatHoldsItsName()
    {
        // Starts from nothing lit, since a key left over from the sign-in could light the parent
        // by itself.
        foreach (var key in Dots.LitKeys) Dots.UpdateRedDotVisibility(key, false);

        // The letters around the name show that the parent looks for its name anywhere inside a
        // key and not just at the start.
        Dots.UpdateRedDotVisibility("XRedDotMenuY", true);
        Assert.True(Dots.AreRedDotsActive(RedDots.Menu));

        Dots.UpdateRedDotVisibility("XRedDotMenuY", false);
        Dots.UpdateRedDotVisibility("reddotmenuorbsub", true); // names are told apart by case
        Assert.False(Dots.AreRedDotsActive(RedDots.Menu));
    }

    /// <summary>Notes the rules that run, in their order, from now on.</summary>
    static List<BadgeRule> Observed()
    {
        // The table is private, so renaming the field or changing its type breaks this at run time
        // and not at compile time.
        var rules = (Dictionary<BadgeRule, Action<RedDotManager>>)typeof(RedDotManager)
            .GetField("rules", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Dots)!;
        var calls = new List<BadgeRule>();
        // Runs over a copy, because the loop writes to the dictionary. Each wrapper notes its id
        // and then calls the rule it replaces, so the dots are still counted as before.
        foreach (var (id, rule) in rules.ToList()) rules[id] = dots => { calls.Add(id); rule(dots); };
        return calls;
    }

    public static TheoryData<string, BadgeRule[]> Recounts => new()
    {
        {
            nameof(RedDotManager.setSystemNetworkRedDot),
            [
                BadgeRule.RedDotStatUpgrade, BadgeRule.RedDotLevelStatUpgrade, BadgeRule.RedDotDayQuest, BadgeRule.RedDotWeekQeust,
                BadgeRule.RedDotRepeatQuest, BadgeRule.RedDotNewbieQuest, BadgeRule.RedDotAchieveQuest, BadgeRule.RedDotEventQuest,
                BadgeRule.RedDotGuildQuest, BadgeRule.RedDotTimeStore, BadgeRule.RedDotSpiritPatch,
            ]
        },
        {
            nameof(RedDotManager.setDayResetRedDot),
            [
                BadgeRule.RedDotDayQuest, BadgeRule.RedDotWeekQeust, BadgeRule.RedDotAttend, BadgeRule.RedDotEventAttend,
                BadgeRule.RedDotNewbieQuest, BadgeRule.RedDotAchieveQuest, BadgeRule.RedDotEventQuest, BadgeRule.RedDotGuildQuest,
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Recounts))]
    public void ASyncAndANewDayRecountTheirRulesInTheirOrderAndLeaveTheSyncCountAlone(string entry, BadgeRule[] order)
    {
        var calls = Observed();
        // A value that the recount would hardly produce by itself, so finding 5 again afterwards
        // means that the count was left alone.
        Data.isSystemNetworkCount = 5;
        // The entry point is looked up by name so that one test serves both rows. GetMethod finds
        // public methods only, so the two must stay public.
        typeof(RedDotManager).GetMethod(entry)!.Invoke(Dots, null);
        Assert.Equal(order, calls);
        Assert.Equal(5, Data.isSystemNetworkCount);
    }
}
