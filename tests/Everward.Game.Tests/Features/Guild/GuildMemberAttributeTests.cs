/*
 * Checks how a guild member's attack is computed from a snapshot of code and text value pairs.
 * InitBaseStatus parses the snapshot and fills in what it lacks, and TotalAtk then combines the
 * factors. The runtime is entered in the constructor, before any Attribute is created.
 */
using Everward.Dev.Driver;
using Everward.Game.Features.Guild.Raid;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Tests.Features.Guild;

public sealed class GuildMemberAttributeTests : IDisposable
{
    readonly GameDriver game = new();

    public GuildMemberAttributeTests() => game.Runtime.Enter();

    public void Dispose() => game.Dispose();

    static List<DBData.ConfigSetting> Snapshot(params (string Code, string Value)[] entries) =>
        [.. entries.Select(entry => new DBData.ConfigSetting { code = entry.Code, value = entry.Value })];

    /// <summary>
    /// Both critical rates are 0, so the expected attack is plain: 1000 at 200% basic damage gives
    /// 2000.
    /// </summary>
    static readonly (string, string)[] SixCodes =
        [("combineAtk", "1000"), ("criDmg", "150"), ("criRate", "0"), ("superCriDmg", "200"), ("superCriRate", "0"), ("basicDmg", "200")];

    [Fact]
    public void TheSixCoreCodesAloneTakeTheStartingValuesForTheRest()
    {
        var stats = new GuildMemberFSM.Attribute();
        stats.InitBaseStatus(Snapshot(SixCodes));

        // The orb and chasm factors start at 100%, so the base is the attack times the basic damage.
        Assert.Equal((100.0, 100.0, 0.5), (stats.OrbBasicDmg.ToDouble(), stats.ChasmBasicDmg.ToDouble(), stats.HyperCriRate.ToDouble()));
        Assert.Equal(2000, stats.TotalAtk.ToDouble(), 6);
    }

    [Theory]
    [InlineData("300", 2000 * 3.0)]   // a certain critical of 300%
    [InlineData("80", 2000)]          // a critical below 100% does not lower the damage
    public void ACertainCriticalMultipliesOnlyWhenItAdds(string criDmg, double damage)
    {
        var stats = new GuildMemberFSM.Attribute();
        // The two critical codes are taken out before their replacements are added, so no code
        // appears twice. At a rate of 100, 300% turns 2000 into 6000, while 80% leaves 2000 as it
        // is.
        stats.InitBaseStatus(Snapshot([.. SixCodes.Where(entry => entry.Item1 is not ("criRate" or "criDmg")), ("criRate", "100"), ("criDmg", criDmg)]));

        // The tolerance is relative, one millionth of the expected damage, for example 0.006 at
        // 6000.
        Assert.Equal(damage, stats.TotalAtk.ToDouble(), damage * 1e-6);
    }

    [Fact]
    public void AMissingOrUnreadableCoreCodeFallsBackInsteadOfFailing()
    {
        var stats = new GuildMemberFSM.Attribute();
        // The attack text cannot be parsed and the other five codes are absent; both cases must
        // end in zero, not in an exception.
        stats.InitBaseStatus(Snapshot(("combineAtk", "not a number")));
        Assert.Equal(BigDouble.Zero, stats.CombineAtk);
        Assert.Equal(BigDouble.Zero, stats.TotalAtk);

        // A null snapshot is accepted too, even on an instance that was initialised before.
        stats.InitBaseStatus(null);
        Assert.Equal(BigDouble.Zero, stats.TotalAtk);
    }
}
