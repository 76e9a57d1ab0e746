/*
 * Checks stat names and skill descriptions in each language, then one description's figures.
 * Neither test supplies table rows of its own.
 */
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Tests.Data;

namespace Everward.Game.Tests.Core;

public class ShippedStatTextTests : DataFixture
{
    [Theory]
    [InlineData("Korean")]
    [InlineData("English")]
    [InlineData("Japanese")]
    [InlineData("Chinese")]
    public void Every_stat_has_a_name_and_every_skill_a_description_that_its_figures_fill(string language)
    {
        Data.SystemLangage = language;

        Assert.All(StatCodes.All, stat => Assert.NotEmpty(GameUtil.GetTranString(TransType.Name, stat.Code())));
        // The pattern requires a digit and forbids braces, so a placeholder left unfilled fails.
        Assert.All(TableManager.Instance.SkillItemInfoData, skill =>
            Assert.Matches(@"^[^{}]*\d[^{}]*$", GameUtil.GetSkillInfoDesc(skill, null, null, new())));
    }

    [Fact]
    public void The_death_mark_reads_as_the_percentage_that_it_acts_as()
    {
        Data.SystemLangage = "English";

        // The special value counts hundredths of a percent: 250 must read as 2.50%.
        var text = GameUtil.GetSkillInfoDesc(new() { skillCode = "deathscythe" }, null, null, new() { specialValue = 250 });

        Assert.Contains("2.50% HP", text);
    }
}
