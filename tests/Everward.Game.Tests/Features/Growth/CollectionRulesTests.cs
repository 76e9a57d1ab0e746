/*
 * Checks how collection entries measure their requirements, which tier of a chain is listed and
 * how the stats of registered tiers add up. Each test starts from a newly seeded player, edits the
 * owned gear or collection records, and then asks CollectionRules, which takes no player argument
 * and reads the change from the current data. Requirements come from the shipped tables unless a
 * test replaces them in a copied row.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Growth.Collection;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Growth;

public sealed class CollectionRulesTests : IDisposable
{
    readonly GameDriver game = new();
    readonly DataManager data;

    public CollectionRulesTests()
    {
        game.Runtime.Enter();
        data = SeededAccount.NewPlayer();
    }

    static TableManager Tables => TableManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the first row of the chain in table order, and throws when the chain has none.
    /// </summary>
    static CollectionInfo FirstTier(string chain) => Tables.CollectionInfoData.First(row => row.collectionCode == chain);

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void AnEndlessCoreCountsTheSublevelAgainstItsRequirement(int sublevel, bool isMet)
    {
        var core = FirstTier("endlessCore");
        data.WeaponList.First(gear => gear.Code == core.collectionList[0]).Sublevel = sublevel;
        // Pins the table's own requirement, since the cases 199 and 200 only mark the boundary
        // while it is 200.
        Assert.Equal(200, core.collectionLv[0]);
        Assert.Equal((sublevel, isMet), (CollectionRules.LevelOf(core, core.collectionList[0]), CollectionRules.IsMet(core, 0)));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void AnOrbEntryCountsItsOrbsLevelEvenWhenItsCodeNamesTheEndlessCore(int level, bool isMet)
    {
        var orb = data.OrbList[0];
        (orb.Level, data.WeaponList[0].Sublevel) = (level, 0);
        // The "with" expression copies the row, so the table keeps its own. The new code contains
        // "endlessCore" while the entry remains an orb entry, and the weapon's sublevel of 0 would
        // show up in the result if the code's text decided what is counted.
        var entry = FirstTier("orbSet1") with { collectionCode = "orbSet1_endlessCore", collectionList = [orb.Code], collectionLv = [5] };

        Assert.Equal((level, isMet), (CollectionRules.LevelOf(entry, orb.Code), CollectionRules.IsReady(entry)));
        Assert.False(CollectionRules.IsEndlessCore(entry));
    }

    [Theory]
    [InlineData(79, false)]
    [InlineData(80, true)]
    public void AGreedEntrySumsTheLevelsOfEveryRelicOfItsGrade(int secondLevel, bool isMet)
    {
        // The entry's key is a relic grade, "5", not a relic code, and its requirement applies to
        // the sum: 80 + 79 = 159 falls short and 80 + 80 = 160 is enough.
        var greed = FirstTier("greedSet5") with { collectionLv = [160] };
        var ofGrade = Tables.ArtifactInfoData.GetArtifactInfoData("greed").Where(row => row.artifactGrade == 5).ToList();
        var levels = new[] { 80, secondLevel };
        // Zip stops at the shorter sequence, so the grade needs at least two relics for both
        // levels to be assigned.
        foreach (var (row, level) in ofGrade.Zip(levels)) data.ArtifactList.First(owned => owned.Code == row.artifactCode).Level = level;

        Assert.Equal((80 + secondLevel, isMet), (CollectionRules.LevelOf(greed, "5"), CollectionRules.IsReady(greed)));
    }

    [Fact]
    public void AChainShowsItsFirstOpenTierAndItsLastOnceComplete()
    {
        var chain = Tables.CollectionInfoData.Where(row => row.collectionCode == "weaponSet1").ToList();
        // Nothing is registered yet, so the chain stands at its first tier. Entries is called
        // again after each change because the listed tier depends on the Use flags at that moment.
        Assert.Same(chain[0], CollectionRules.Entries("weapon").First(row => row.collectionCode == "weaponSet1"));

        data.CollectionList.First(owned => owned.Index == chain[0].index).Use = true;
        Assert.Same(chain[1], CollectionRules.Entries("weapon").First(row => row.collectionCode == "weaponSet1"));

        foreach (var tier in chain) data.CollectionList.First(owned => owned.Index == tier.index).Use = true;
        Assert.Same(chain[^1], CollectionRules.Entries("weapon").First(row => row.collectionCode == "weaponSet1"));

        // A chain without any owned record drops out of the list altogether, which moves
        // weaponSet2 to the front.
        data.CollectionList.RemoveAll(owned => chain.Any(tier => tier.index == owned.Index));
        Assert.DoesNotContain(CollectionRules.Entries("weapon"), row => row.collectionCode == "weaponSet1");
        Assert.Equal("weaponSet2", CollectionRules.Entries("weapon")[0].collectionCode);
    }

    [Fact]
    public void TheTotalsSumEachStatOverTheRegisteredTiersInTheOrderOfItsFirstAppearance()
    {
        var tiers = new[] { FirstTier("weaponSet1"), FirstTier("weaponSet2"), FirstTier("orbSet1") };
        foreach (var tier in tiers) data.CollectionList.First(owned => owned.Index == tier.index).Use = true;

        // GroupBy yields its groups in the order their keys first appear, so this comparison
        // checks the order of the stats as well as their sums. The array must therefore list the
        // tiers in the order in which Totals visits them.
        var expected = tiers.SelectMany(tier => tier.completeStat.Zip(tier.completeValue))
            .GroupBy(stat => stat.First).Select(stat => (stat.Key, stat.Sum(value => value.Second)));
        Assert.Equal(expected, CollectionRules.Totals().Select(total => (total.stat, total.value)));
        Assert.Equal(3, CollectionRules.Totals().Count);
    }
}
