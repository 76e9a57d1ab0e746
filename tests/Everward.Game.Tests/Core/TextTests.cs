/*
 * Tests the lookup of names, tiers, frames and skill descriptions against three small tables. The
 * constructor loads them before each case and sets the language to English, so the expected texts
 * depend on these rows alone.
 */
using Everward.Game.Core;
using Everward.Game.Tests.Data;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Core;

public class TextTests : DataFixture
{
    public TextTests()
    {
        UseTables(
            ("TextInfoData", "code,grade,name_en,desc_en / text_tierinfo,,Tier {0}, / heal,신화,Heal,{0}% every {1} s"),
            ("EquipInfoData", "equipCode,index / w_item16,16 / w_item17,17 / w_item20,20"),
            ("OrbInfoData", "equipCode,index / o_item9,9"));
        Data.SystemLangage = "English";
    }

    [Fact]
    public void A_missing_text_is_blank_and_noted()
    {
        Assert.Equal("", GameUtil.GetTranString(TransType.Name, "gone", 1));
        Assert.Equal("", GameUtil.GetTranString(TransType.Name, ""));
        // The unknown code is noted for later, whereas the blank one is not.
        Assert.Equal(["gone"], MissingTexts.Current.Codes);
    }

    /// <summary>
    /// Tiers run from 1 to 8 and start over: index 16 gives 8, 17 gives 1 and 20 gives 4. Orbs are
    /// found under "equip" too.
    /// </summary>
    [Theory]
    [InlineData("weapon", "w_item16", "Tier 8")]
    [InlineData("equip", "w_item17", "Tier 1")]
    [InlineData("equip", "w_item20", "Tier 4")]
    [InlineData("equip", "o_item9", "Tier 1")]
    [InlineData("skill", "w_item16", "")]
    [InlineData("equip", "w_item99", "")]
    public void Tiers(string type, string code, string expected) => Assert.Equal(expected, GameUtil.GetTier(type, code));

    /// <summary>
    /// A skill without a row keeps the bare prefix, while equipment falls back to a whole default
    /// name.
    /// </summary>
    [Theory]
    [InlineData("skill", "heal", "스킬신화")]
    [InlineData("skill", "gone", "스킬")]
    [InlineData("equip", "gone", "기본")]
    public void Frames(string type, string code, string expected) => Assert.Equal(expected, GameUtil.GetGrade(type, code));

    /// <summary>
    /// Damage fills the first placeholder and cooldown the second. A code without a text row shows
    /// the skill's own description, placeholders untouched.
    /// </summary>
    [Theory]
    [InlineData("heal", "12.5% every 0.3 s")]
    [InlineData("unlisted", "as it {0} stands")]
    public void Skill_descriptions(string code, string expected)
    {
        var skill = new SkillItemInfo { skillCode = code, desc = "as it {0} stands" };

        Assert.Equal(expected, GameUtil.GetSkillInfoDesc(skill, new() { coolTime = 0.3f }, null, new() { damage = 12.5 }));
    }
}
