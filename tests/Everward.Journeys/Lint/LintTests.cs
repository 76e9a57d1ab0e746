/*
 * Runs the content lint rules against the shipped tables, which must give no faults, and against
 * tables, art or texts broken on purpose, where a certain fault must be named. Rules are
 * discovered by type and picked by name, then applied to a set of tables and a content folder. The
 * broken cases start from the shipped tables, which are materialized once and shared, and replace
 * just the part in question; the cases of missing rows start from empty tables instead.
 */
using Everward.Dev;
using Everward.Dev.Lint;
using Everward.Model;
using Everward.Model.Tables;

namespace Everward.Journeys.Lint;

public class LintTests
{
    /// <summary>The rules go through whole tables many times over; worked out once, the rows are not worked out again.</summary>
    static readonly Lazy<GameTables> Shipped = new(GameTables.Shipped.Materialized);

    /// <summary>
    /// Taken from the discovered rules, so a new rule is checked against the shipped content
    /// without being listed here.
    /// </summary>
    public static TheoryData<string> Rules => [.. Discover.All<LintRule>().Select(rule => rule.Name)];

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheShippedContentIsClean(string rule)
    {
        var faults = Apply(rule, Shipped.Value);

        // The joined faults become the failure message, so one run shows all that a rule has
        // found.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Each case names a rule, a table, the table's text and a piece of the expected message. The
    /// text is a header, with just the columns the case needs, and the faulty row right below it.
    /// For example, a reward of w_item99 must be reported with that code quoted. Where a second row
    /// follows, as with maxStage, the fault is still expected at the first.
    /// </summary>
    [Theory]
    [InlineData("RewardRule", "AttendanceInfoData", "goods_type,goods_code,goods_count\nequip,w_item99,1", "'w_item99'")]
    [InlineData("RewardRule", "AttendanceInfoData", "goods_type,goods_code,goods_count\nequip,w_item1,1.5", "fractions")]
    [InlineData("PairedListRule", "PayBackInfoData", "goods_type,goods_code\n\"dia,gold\",dia", "differ in length")]
    [InlineData("StatRule", "RuneInfoData", "runeStat\nAtk", "'Atk' is not a stat")]
    [InlineData("StatRule", "RuneInfoData", "runeStat\natkSpeed", "nothing may sell")]
    [InlineData("StatRule", "StatInfoData", "s_upgradeType,s_statType\ngoldTap,bossDmg", "no unlock constant")]
    [InlineData("TextRule", "TitleInfoData", "name_ko,name_en,name_jp,name_ch\n가,a,,中", "no Japanese text")]
    [InlineData("TextRule", "TitleInfoData", "name_ko,name_en,name_jp,name_ch\n{0},{0},{0},{1}", "Chinese name has other")]
    [InlineData("TextRule", "TitleInfoData", "name_ko,name_en,name_jp,name_ch\n\"가, 나\",\"a, b\",\"あ、い\",\"甲,乙\"", "Chinese name has an ASCII comma")]
    [InlineData("TextRule", "ItemInfoData", "code\nMysteryBox", "no text 'MysteryBox'")]
    [InlineData("PictureRule", "StatInfoData", "s_imagePath\nnowhere", "no picture 'nowhere'")]
    [InlineData("CodeKeyRule", "StageInfoData", "mapCode\n99", "no tune")]
    [InlineData("AnimationRule", "SkillAwakenInfoData", "skillCode,skillHitEffect\nheal,nowhere_hit", "no rig 'nowhere_hit'")]
    [InlineData("AnimationRule", "SkillAwakenInfoData", "skillCode,castingEffect\nblackHole,Crescent_On", "no clip 'roof'")]
    [InlineData("AnimationRule", "SkillAwakenInfoData", "skillCode,castingEffect\nmeteor,Crescent_On", "has no 'hit'")]
    [InlineData("AnimationRule", "BattlefieldInfoData", "code,map\nStage,Nowhere", "no rig 'NowhereAir'")]
    [InlineData("AnimationRule", "SpiritInfoData", "awakenLevel,spiritCode,spiritAtkType\n2,sp_item9,single", "no rig 'sp_item9_2'")]
    [InlineData("AnimationRule", "MonsterInfoData", "index,type,monCode,skinName\n1,normal,101,Nobody", "no rig 'AnimatorNobody'")]
    [InlineData("BattleRule", "DungeonStoneInfoData", "round,mon_code\n1,9999", "no monster 9999")]
    [InlineData("BattleRule", "DungeonStoneInfoData", "round\n2", "number 1 must come next")]
    [InlineData("ContentKindRule", "DungeonInfoData", "type,costType\nDungeonNowhere,default", "maps to 0 kinds")]
    [InlineData("ContentKindRule", "DungeonInfoData", "type,costType\nDungeonStone,rising", "a rising cost needs a constant")]
    [InlineData("EquipmentRule", "OrbInfoData", "index,equipType,equipCode,limitLv\n1,orb,o_item1,2000", "breakthrough")]
    [InlineData("SkillRule", "SkillItemInfoData", "skillCode,skillType\nsneeze,active", "last awaken row")]
    [InlineData("SpiritRule", "VoidInfoData", "index,code,precede\n1,a,7", "precede names no node")]
    [InlineData("StoreRule", "TimeStoreInfoData", "storeCode\ntimestore99", "name a time product")]
    [InlineData("StoreRule", "StoreInfoData", "index,basecat,cat,code,goods,limitValue,ico_path\n1,game,ticket,t,dia,1500,GreedTicket",
        "open with DungeonGreed")]
    [InlineData("StoreRule", "StoreInfoData", "index,basecat,cat,code,goods,limitValue,ico_path\n1,game,item,o,dia,3000,orb_stone",
        "open with OrbMenu")]
    [InlineData("MissionGoalRule", "QuestInfoData", "questsType,index,type,goal\ntutorial,1,useRuneProtect,1", "'useRuneProtect'")]
    [InlineData("QuestRule", "AttendanceInfoData", "type,index,goods_type,goods_code,goods_count\nnew,2,dia,dia,1", "number 1 must come next")]
    [InlineData("GrowthRule", "ChasmInfoData", "level,Cost,limitUpgrade,sumLevel\n0,5,10,10", "the last level must cost 0")]
    [InlineData("BattleRule", "StageInfoData", "stage,chapter,spawnCount,respawnCount,stageClear,typereward,codereward,countreward\n1,1,13,2,15,equip,w_item1,1",
        "only currencies and items")]
    [InlineData("RewardRule", "AttendanceInfoData", "goods_type,goods_code,goods_count\ndia,dia,0", "must be above 0")]
    [InlineData("MissionGoalRule", "QuestInfoData", "questsType,index,type,goal\ndaily,1,sorvUpgrade,1", "'sorvUpgrade'")]
    [InlineData("ConstantsRule", "CommonData", "key,type,value,value2\nequipDismissLimit,equipDismissLimit,29,36", "second value must be 32")]
    [InlineData("ConstantsRule", "CommonData", "key,type,value,value2\nequipDismissLimit,equipDismissLimit,30,32", "must be 29")]
    [InlineData("ConstantsRule", "CommonData", "key,type,value\nisFastStage,isFastStage,199950\nmaxStage,maxStage,200000",
        "beyond maxStage")]
    [InlineData("ConstantsRule", "CommonData", "key,type,value\nIdleGoodsPerMinute,w_item1,5", "an amount of a currency")]
    public void ABrokenRowIsReportedWithItsLine(string rule, string table, string csv, string problem)
    {
        // Parsing yields the other tables too, but empty, so the one with rows is the broken one.
        // Put into the shipped set, it replaces the good table while the rest stay whole, and what
        // the row refers to is looked up in real content.
        var broken = GameTables.Parse((table, csv)).All.Single(parsed => parsed.Rows.Count > 0);

        Assert.Contains(Apply(rule, Shipped.Value.With(broken)),
            fault => fault.StartsWith($"{table}.csv:2: ") && fault.Contains(problem));
    }

    /// <summary>
    /// Parsing nothing gives a set in which the tables are empty. The fault must then point at the
    /// place that needs the row: a source file for a text used in code, or the table that should
    /// hold it.
    /// </summary>
    [Theory]
    [InlineData("CodeKeyRule", ".cs:", "there is no text 'popupbox_notice'")]
    [InlineData("ConstantsRule", "CommonData", "the contentLimit row 'GuildMenu' is missing")]
    [InlineData("FilledTablesRule", "CommonData", "the table has no rows")]
    public void AMissingRowIsReportedWhereItIsNeeded(string rule, string place, string problem) =>
        Assert.Contains(Apply(rule, GameTables.Parse()), fault => fault.Contains(place) && fault.Contains(problem));

    /// <summary>
    /// Each case names a content file, the declaration to spoil in it and the end of the expected
    /// message. The space closing a tune's declaration keeps longer names that begin alike from
    /// matching.
    /// </summary>
    [Theory]
    [InlineData("art/maps/cards.svg", "id=\"card-DungeonTreasure\"", "DungeonTreasure has no picture 'card-DungeonTreasure' for its card")]
    [InlineData("art/icons/menus/places.svg", "id=\"DungeonTreasure\"", "DungeonTreasure has no picture 'DungeonTreasure' for its gate")]
    [InlineData("sounds/music-dungeons.sound", "tune Bgm_DungeonTreasure ", "DungeonTreasure has no tune 'Bgm_DungeonTreasure' for its fight")]
    [InlineData("sounds/music-scenes.sound", "tune Bgm_Pvp ", "DungeonPvp has no tune 'Bgm_Pvp' for its fight")]
    public void AKindWhoseArtOrTuneIsMissingIsNamed(string file, string declaration, string problem)
    {
        // Works in a folder of its own because one file gets changed, and the shipped content must
        // stay as it is for the other tests.
        var project = Directory.CreateTempSubdirectory("everward-lint-");
        try
        {
            // The rule reads the art and the sounds of the content, and the game's source beside it.
            var shipped = ContentFolder.Find();
            var content = project.CreateSubdirectory("content").FullName;
            foreach (var folder in (string[])["art", "sounds"]) CopyFolder(Path.Combine(shipped, folder), Path.Combine(content, folder));
            // The source is only read, so a link beside the copied content is enough. It must be
            // named src and lie next to content, as in the real project.
            Directory.CreateSymbolicLink(Path.Combine(project.FullName, "src"), Path.Combine(Path.GetDirectoryName(shipped)!, "src"));
            var changed = Path.Combine(content, file);
            var text = File.ReadAllText(changed);
            // Without this check, a declaration that was renamed in the content would leave the
            // file unchanged, and the test would fail further down for a reason hard to see.
            Assert.Contains(declaration, text);
            // Renames the declaration instead of deleting it, so the file stays well formed:
            // card-DungeonTreasure becomes card-GoneTreasure, and Bgm_Pvp becomes Bgm_Gone.
            File.WriteAllText(changed, text.Replace(declaration, declaration.Replace("Dungeon", "Gone").Replace("Pvp", "Gone")));

            // Calls the rule directly, because the Apply helper below would read the shipped
            // folder and not the changed copy.
            var faults = RuleNamed("ContentKindRule").Apply(Shipped.Value, content);

            Assert.Contains(faults, fault => fault.Contains("DungeonInfoData.csv:") && fault.EndsWith(problem));
        }
        finally
        {
            // Runs even when an assertion fails. The recursive delete removes the link to the
            // source, not the source behind it.
            project.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The raid's entry panel and the guild competition's, with its help, are the guild's own and not named by their
    /// declarations.
    /// </summary>
    [Theory]
    [InlineData("dungeon_aboutDungeonTreasure", null, "DungeonTreasure has no text 'dungeon_aboutDungeonTreasure' for its entry panel")]
    [InlineData("dungeon_aboutDungeonGuildRaid", null, "DungeonGuildRaid has no text 'dungeon_aboutDungeonGuildRaid' for its entry panel")]
    [InlineData("dungeon_aboutDungeonTreasure", Language.Chinese,
        "DungeonTreasure has no Chinese text 'dungeon_aboutDungeonTreasure' for its entry panel")]
    [InlineData("DungeonGuildCompete", null, "DungeonGuildCompete has no text 'DungeonGuildCompete' for its entry panel's help")]
    [InlineData("DungeonGuildCompete", Language.Japanese,
        "DungeonGuildCompete has no Japanese text 'DungeonGuildCompete' for its entry panel's help")]
    public void AKindWhoseTextIsMissingIsNamed(string code, Language? blank, string problem)
    {
        // The code goes from the text and the tooltip tables alike, or is blanked there in one language.
        T[] Changed<T>(IEnumerable<T> rows) where T : TextRow => blank is null
            ? [.. rows.Where(row => row.code != code)]
            : [.. rows.Select(row => row.code != code ? row : row with { name = Blanked(row.name, blank.Value) })];
        var tables = Shipped.Value.With(new TextInfoData(Changed(Shipped.Value.TextInfoData)),
            new TooltipInfoData(Changed(Shipped.Value.TooltipInfoData)));

        // The end of the message has to match, because one about the entry panel's help also
        // contains the words "for its entry panel".
        Assert.Contains(Apply("ContentKindRule", tables), fault => fault.Contains("DungeonInfoData.csv:") && fault.EndsWith(problem));
    }

    /// <summary>
    /// Copies a text with one language emptied. The languages come in the order of their enum
    /// values, which must be the order of the four constructor parameters; otherwise texts would
    /// land in the wrong language without an error.
    /// </summary>
    static LocalText Blanked(LocalText text, Language blank)
    {
        var texts = Enum.GetValues<Language>().Select(language => language == blank ? "" : text.In(language)).ToArray();
        return new(texts[0], texts[1], texts[2], texts[3]);
    }

    static void CopyFolder(string from, string to)
    {
        // Goes through all subfolders and rebuilds each file's relative path under the target. The
        // target must not hold the files yet, as File.Copy refuses to overwrite.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // Must come before the copy, which does not create folders. For a folder that already
            // exists it does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>
    /// Single throws when no rule or more than one has the name, so a renamed rule breaks its tests
    /// instead of passing unnoticed.
    /// </summary>
    static LintRule RuleNamed(string name) => Discover.All<LintRule>().Single(rule => rule.Name == name);

    /// <summary>
    /// For the cases that vary only the tables; art, sounds and source are those of the shipped
    /// content.
    /// </summary>
    static IReadOnlyList<string> Apply(string name, GameTables tables) => RuleNamed(name).Apply(tables, ContentFolder.Find());
}
