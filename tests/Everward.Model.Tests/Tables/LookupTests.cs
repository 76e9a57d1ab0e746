/*
 * Parses small tables from CSV text and checks how their rows are found. Cells may hold ranges and
 * formulas in braces, so one line can stand for thousands of rows that are worked out on request.
 * The tests cover which row wins among duplicates, stages beyond the last row, levels derived from
 * experience, how long worked-out rows are kept, and texts per language. The last test works out
 * the rows of the shipped tables.
 */
using System.Runtime.CompilerServices;
using Everward.Model.Tables;

namespace Everward.Model.Tests.Tables;

public class LookupTests
{
    /// <summary>
    /// Stage 2 is described twice, by its own line and by the range below it, so a lookup shows
    /// which line wins. The range ends at 100,000, and later stages have to be extrapolated from
    /// there.
    /// </summary>
    static readonly GameTables Stages = GameTables.Parse(("StageInfoData", """
        stage,mapCode,bossHp,bossAtk,dropGold,monExp,bossTime
        2,99,1,1,1,1,10
        1..100000,{stage},1e300,50,10,1000,10
        """));

    [Fact]
    public void TheFirstMatchWinsAndCaseMatters()
    {
        var constants = GameTables.Parse(("CommonData", "key,type,value\na,X,1\nb,X,2\na,X,3")).CommonData;

        Assert.Equal(1, constants.Value("a", "X"));
        Assert.Equal([1, 3], constants.GetCommonData("a").Select(row => row.value));
        Assert.Null(constants.GetCommonKeyTypeData("a", "x"));
        Assert.Equal(99, Stages.StageInfoData.GetStageInfo(2)!.mapCode);
        Assert.Null(Stages.StageInfoData.GetStageInfo(0));
    }

    /// <summary>
    /// Scenery repeats after 100,000 stages, so 100,001 uses map 1 again, while chapters keep
    /// counting in hundreds: 100,100 is the last stage of chapter 1001 and 200,001 the first of
    /// 2001.
    /// </summary>
    [Theory]
    [InlineData(100_001, 1, 1001)]
    [InlineData(100_100, 100, 1001)]
    [InlineData(200_000, 100_000, 2000)]
    [InlineData(200_001, 1, 2001)]
    public void LaterStagesGrowFromTheLastRowAndRepeatTheScenery(int stage, int map, int chapter)
    {
        var row = Stages.StageInfoData.GetStageInfo(stage)!;

        Assert.Equal((map, chapter, 30), (row.mapCode, row.chapter, row.bossTime));
        // At stage 200,000 bossHp is near 1e387, too large for a double, so it is divided by the
        // last row's 1e300 before the conversion.
        Assert.Equal(Math.Pow(1.0019999742507935, stage - 100_000), (row.bossHp / 1e300).ToDouble(), Tolerance(row));
        Assert.Equal(360, (row.bossHp / row.monHp).ToDouble(), 1e-9);
        // Experience grows by 6 per stage from the last row's 1000, so stage 100,001 gives 1006 *
        // 800 = 804,800.
        Assert.Equal((1000 + 6 * (stage - 100_000)) * 800.0, Stages.OfflineInfoData.GetOfflineInfo(stage)!.exp);
        Assert.Contains(stage, Stages.StageInfoData.GetStagesByChapter(chapter).Select(other => other.stage));
    }

    /// <summary>
    /// Level 1 runs from 10 to 20 and level 9 from 90 to 100. Below the first level progress stays
    /// 0, and 15 gives (15 - 10) / 10 = 0.5. Reaching 20 already counts as level 2. Past the last
    /// level progress is not capped: 110 gives (110 - 90) / 10 = 2.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(15, 1, 0.5)]
    [InlineData(20, 2, 0)]
    [InlineData(100, 9, 1)]
    [InlineData(110, 9, 2)]
    public void ExperienceFindsItsLevel(double exp, int level, float progress)
    {
        var levels = GameTables.Parse(("ExpInfoData", "level,prevExp,sumExp\n1..9,{level * 10},{prevExp + 10}")).ExpInfoData;

        Assert.Equal((level, progress), (levels.LevelOf(exp), levels.ProgressOf(exp)));
    }

    [Fact]
    public void ALadderOverTwoColumnsFindsEachRowByBothAndTheFirstLineWins()
    {
        var levels = GameTables.Parse(("DungeonRuneInfoData", """
            daily,level,index,mon_code
            0,1..3,{level},7
            1..2,1..3,{10 * daily + level},{daily}
            2,2,99,99
            """)).DungeonRuneInfoData;

        foreach (var (daily, level) in new[] { (0, 1), (0, 3), (1, 2), (2, 1), (2, 2), (2, 3) })
        {
            // A plain scan from the top serves as the reference for the direct lookup.
            var expected = levels.Rows.First(row => row.daily == daily && row.level == level);
            Assert.Same(expected, levels.GetLevelToInfo(level, daily));
        }

        // The range line gives 10 * 2 + 2 = 22 and comes before the line with 99. That later
        // duplicate still counts as a row, which is why LevelCount below is 4 for daily 2.
        Assert.Equal(22, levels.GetLevelToInfo(2, 2)!.index);
        Assert.Null(levels.GetLevelToInfo(4, 1));
        Assert.Null(levels.GetLevelToInfo(1, 3));
        Assert.Equal([3, 3, 4, 0], new[] { 0, 1, 2, 3 }.Select(levels.LevelCount));
    }

    [Fact]
    public void ALongLadderKeepsOnlyTheRowsAskedForLastAndWorksOutEqualRowsAgain()
    {
        var stages = GameTables.Parse(("StageInfoData", "stage,monList,bossHp\n1..100000,\"{stage},7\",{stage}")).StageInfoData;
        var first = stages.GetStageInfo(5000)!;
        Assert.Same(first, stages.GetStageInfo(5000));
        // Walking through all the rows must not push out the row that was asked for by stage.
        Assert.Equal(100_000, stages.Count(row => row.stage > 0));
        Assert.Same(first, stages.GetStageInfo(5000));

        // The rows are requested inside a separate method that returns only weak references, so no
        // local here keeps them alive and the collections below leave just those the table itself
        // holds.
        var asked = AskFor(stages, 10_001, 10_000);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.InRange(asked.Count(row => row.TryGetTarget(out _)), 100, 256);

        var again = stages.GetStageInfo(5000)!;
        // The test still holds the first row, so a different instance shows that the table had let
        // go of it and worked it out again.
        Assert.NotSame(first, again);
        Assert.Equal(first, again);
        Assert.Equal(first.GetHashCode(), again.GetHashCode());
        Assert.NotEqual(first, stages.GetStageInfo(5001));
    }

    [Fact]
    public void TextsReadInTheLanguageOfTheirViewWithoutDisturbingOthers()
    {
        var tables = GameTables.Parse(("TextInfoData", "code,name_ko,name_jp,grade,grade_jp\nsword,검,剣,일반,一般"));
        var japanese = tables.TextInfoData.In(Languages.FromName("Japanese")).GetTextInfo("sword");
        var unknown = tables.TextInfoData.In(Languages.FromName("ChineseSimplified")).GetTextInfo("sword");

        // Only the _text properties follow the language; grade keeps the text of its own column.
        // ChineseSimplified has no column here, so its name falls back to name_ko.
        Assert.Equal(("剣", "一般", "일반", "검"), (japanese.name_text, japanese.grade_text, japanese.grade, unknown.name_text));
        Assert.Equal("", tables.TextInfoData.GetTextInfo("shield").name_text);
        // An unknown code yields an empty name from the text table, but the code itself from the
        // tooltip table.
        Assert.Equal("shield", tables.TooltipInfoData.GetTooltipInfo("shield").desc_text);
    }

    /// <summary>
    /// Rows are worked out while they are enumerated, so a shipped formula that throws or gives
    /// null fails here.
    /// </summary>
    [Fact]
    public void EveryShippedRowCanBeWorkedOut() =>
        Assert.All(GameTables.Shipped.All, table => Assert.Equal(table.Rows.Count, table.Rows.Count(row => row is not null)));

    /// <summary>Asks for the rows and lets go of them, watching which of them the table still holds.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference<StageBigDoubleInfo>> AskFor(StageInfoData stages, int from, int count) =>
        [.. Enumerable.Range(from, count).Select(stage => new WeakReference<StageBigDoubleInfo>(stages.GetStageInfo(stage)!))];

    /// <summary>
    /// Scales with the expected size, allowing a relative error of one in a billion, since a fixed
    /// tolerance would not suit both a ratio near 1 and one near 1e87.
    /// </summary>
    static double Tolerance(StageBigDoubleInfo row) => (row.bossHp / 1e300).ToDouble() * 1e-9;
}
