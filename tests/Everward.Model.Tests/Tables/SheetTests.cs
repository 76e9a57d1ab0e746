/*
 * Feeds small CSV tables, as name and text pairs, to GameTables.Parse and checks the typed rows or
 * the TableException that comes back. The formula and fault tests also pass a Curves table, whose
 * named formulas the cells under test may call. Each test parses its own text, so no rows are
 * shared.
 */
using System.Globalization;
using Everward.Model.Tables;

namespace Everward.Model.Tests.Tables;

public class SheetTests
{
    const string Curves = """
        curve,formula
        "scaled(x, by)",x * by
        ten,"scaled(2, 5)"
        """;

    [Fact]
    public void CellsBindToTheirTypesUnderAnyCulture()
    {
        // German text reads 1.5 as fifteen, so a parser that followed the current culture would
        // fail here.
        CultureInfo.CurrentCulture = new("de-DE");
        var row = GameTables.Parse(("DungeonGreedInfoData", """
            round,clearTime,boss_hp,goods_type,goods_code,goods_count,goods_rate,_note
            # A comment, with "quotes".

            7,1.5,2.5e400,"gold,equip","gold,w_item2","0.5,{1.5 * 2}",,ignored
            """)).DungeonGreedInfoData.Single();

        Assert.Equal((7, 1.5f, "2.5E+400", 4), (row.round, row.clearTime, row.boss_hp.ToString(), row.Source.Line));
        Assert.Equal([new("gold", "gold", 0.5), new("equip", "w_item2", 3)], row.Rewards);
        Assert.Empty(row.goods_rate);
    }

    /// <summary>
    /// Powers group from the right, so 2 ^ 3 ^ 2 is 2 ^ 9, and bind tighter than the minus sign.
    /// pick wraps around: index 4 of three choices gives 'b', and -1 gives 'c'. line goes on past
    /// its last point at the last slope, 110 + 10 = 120, while grow moves by a constant factor, so
    /// halfway from 1 to 100 is 10. Numbered placeholders such as {1:N0} pass through untouched.
    /// </summary>
    [Theory]
    [InlineData("{1 + 2 * 3 - 4 / 2}", "5")]
    [InlineData("{2 ^ 3 ^ 2} {-2 ^ 2} {10 - 3 - 2} {(1 + 1) * 7 % 4}", "512 -4 5 2")]
    [InlineData("{if(index >= 4, 'big', 1 / 0)}_{'w' & index}", "big_w4")]
    [InlineData("{pick(index, 'a', 'b', 'c')}{pick(-1, 'a', 'b', 'c')}", "bc")]
    [InlineData("{line(5, 0,0, 10,100)} {line(30, 0,0, 10,100, 20,110)} {grow(1, 0,1, 2,100)}", "50 120 10")]
    [InlineData("{digits(123456, 2)} {round(2.5)} {scaled(index, ten)}", "120000 3 40")]
    [InlineData(@"{0}% of {1:N0}\n{index}", "{0}% of {1:N0}\n4")]
    public void FormulasAreWorkedOut(string cell, string expected) => Assert.Equal(expected,
        GameTables.Parse(("Curves", Curves), ("CommonData", $"index,desc\n4,\"{cell}\"")).CommonData.Single().desc);

    [Fact]
    public void RangesMultiplyWithTheRightmostChangingFastest()
    {
        // Two ranges make 2 x 3 rows, and the formula in key is worked out anew for each of them.
        var rows = GameTables.Parse(("CommonData", "key,_a,index\n{_a}-{index},1..2,5..7\nlast,,")).CommonData;

        Assert.Equal(["1-5", "1-6", "1-7", "2-5", "2-6", "2-7", "last"], rows.Select(row => row.key));
        Assert.Equal(rows, Enumerable.Range(0, rows.Count).Select(position => rows[position]));
    }

    [Theory]
    [InlineData("index,vale\n1,2", "CommonData.csv:1: column 'vale'")]
    [InlineData("index,value\n1,2\n2,x", "CommonData.csv:3: column 'value': 'x' is not a number")]
    [InlineData("index,value\n1.5,2", "CommonData.csv:2: column 'index'")]
    [InlineData("index,value\n1,2,3", "CommonData.csv:2: 3 cells")]
    [InlineData("index,desc\n1,\"open\n2,b", "CommonData.csv:2: a quote")]
    [InlineData("index,value\n1..400,{10 ^ index}", "CommonData.csv:2: column 'value'")]
    [InlineData("index,value\n{value},{index}", "depends on itself")]
    [InlineData("index,value\n1,{scaled(1)}", "CommonData.csv:2: column 'value': 'scaled' takes 2")]
    [InlineData("index,value\n1,{2 * (nothing + 1)}", "CommonData.csv:2: column 'value': 'nothing'")]
    public void AFaultNamesFileLineAndColumn(string csv, string expected) => Assert.Contains(expected,
        Assert.Throws<TableException>(() => GameTables.Parse(("Curves", Curves), ("CommonData", csv))).Message);
}
