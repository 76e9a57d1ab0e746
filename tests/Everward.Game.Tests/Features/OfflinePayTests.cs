/*
 * Checks the rewards paid for time away: which lines appear, how each count is rounded, what the
 * bonuses do and how lines are merged. OfflinePay.Lines gets all its inputs as arguments, so the
 * tests need no running game, only the small rate tables below. Counts are compared as text,
 * because that is how the lines carry them.
 */
using Everward.Game.Features.Stages;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features;

public class OfflinePayTests
{
    static readonly CommonData Constants = GameTables.Parse(("CommonData", """
        key,type,value,value2
        OfflineGoldValue,OfflineGoldValue,1,
        OfflineManaValue,OfflineManaValue,2,
        epicBoxOfflineReward,epicBoxOfflineReward,0.5,
        CubeOfflineReward,CubeOfflineReward,0,
        gachaTicketOfflineReward,gachaTicketOfflineReward,0.58,
        """)).CommonData;

    static readonly OfflineInfo Rates = new() { gold = 10, exp = 1.25, stone = 0.1, manaStone = 4 };

    /// <summary>
    /// ToDictionary throws on a repeated key, so this also requires that one call yields each code
    /// at most once.
    /// </summary>
    static Dictionary<string, string> Paid(int minutes, int best = 500, double goldBonus = 0, double manaBonus = 0) =>
        OfflinePay.Lines(minutes, best, Rates, new(goldBonus, manaBonus), Constants).ToDictionary(line => line.code, line => line.count);

    [Fact]
    public void LinesKeepTheirOrderAndLeaveOutWhatIsNothingButExperienceAndGold()
    {
        var lines = OfflinePay.Lines(5, 500, Rates with { gold = 0, exp = 0 }, new(0, 0), Constants);
        // Experience and gold stay in the list even at zero. Mana stones are missing because the
        // best stage is only 500.
        Assert.Equal(["exp", "gold", "epicBox_coin", "dia", "stone", "gachaSelectBox"], lines.Select(line => line.code));
        Assert.Equal(["0", "0"], lines.Take(2).Select(line => line.count));
    }

    /// <summary>
    /// The coins come from 0.5 a minute and the boxes from 0.58, so 7 minutes give 3.5 coins and
    /// 4.06 boxes.
    /// </summary>
    [Theory]
    // 2.5 coins round to 2 and 3.5 to 4; 2.9 boxes are floored to 2; experience and stones keep their fractions.
    [InlineData(5, "2", "2", "6.25", "0.5", "1500")]
    [InlineData(7, "4", "4", "8.75", "0.7000000000000001", "2100")]
    public void CountsRoundHalfToEvenAndFloorTheBoxes(int minutes, string coins, string boxes, string exp, string stone, string dia)
    {
        var paid = Paid(minutes);
        Assert.Equal((coins, boxes, exp, stone, dia),
            (paid["epicBox_coin"], paid["gachaSelectBox"], paid["exp"], paid["stone"], paid["dia"]));
    }

    /// <summary>
    /// The bonus is a percentage of the plain 50 gold: 300 triples it to 150, while 50 would halve
    /// it and is therefore ignored.
    /// </summary>
    [Theory]
    [InlineData(50, "50")]
    [InlineData(300, "150")]
    public void TheGoldBonusNeverPaysLessThanThePlainRate(double bonus, string gold) => Assert.Equal(gold, Paid(5, goldBonus: bonus)["gold"]);

    [Fact]
    public void ManaStonesArePaidOnlyBeyondStageOneThousand()
    {
        Assert.DoesNotContain("mana_stone", Paid(5, best: 1000).Keys);
        // Five minutes at 4 stones, times the constant 2, make 40, and the bonus of 200% doubles
        // that.
        Assert.Equal("80", Paid(5, best: 1001, manaBonus: 200)["mana_stone"]);
    }

    [Fact]
    public void TheClosingToastSumsEachCodeIntoItsFirstLineWithoutTouchingTheOriginals()
    {
        var first = Paid(5);
        var lines = OfflinePay.Lines(5, 500, Rates, new(0, 0), Constants);
        var merged = OfflinePay.Merged([.. lines, .. OfflinePay.Lines(2, 500, Rates, new(0, 0), Constants)]);
        Assert.Equal(lines.Select(line => line.code), merged.Select(line => line.code));
        // Five minutes bring 50 gold and two minutes 20. The last assertion then checks that the
        // first list still says 50, so merging must not write into the lines it was given.
        Assert.Equal("70", merged.Single(line => line.code == "gold").count);
        Assert.Equal(first["gold"], lines.Single(line => line.code == "gold").count);
    }
}
