using System.Text.RegularExpressions;
using Everward.Engine.Audio.Synthesis;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Sound;
using Everward.Game.Core.Tick;
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>The text keys, tooltip codes, sound ids and voice lines that the code spells out exist.</summary>
sealed class CodeKeyRule : LintRule
{
    const string TextCalls = @"TransType\.\w+,|\b(Tr|Refuse\.With|Refusal\.(Claim|Toast|Store|Guild)|WhenEmpty|Confirmed)\("
        + @"|\bUi\.(Desc|Primary|Secondary|Danger|Free|Plain|Check|Confirm|Notify|Toast|Section|SidePanel|Popup|Page|Lock"
        + @"|Title|Heading|Strong|Text|Note|Caption|OverArt|Paragraph|Ribbon|Tag|Empty)\(";

    const string TooltipCalls = @"\b(Ui\.Help|GetTooltipInfo)\(";
    /// <summary>
    /// Sounds played at once, kept in a field or constant named for a sound, given to a channel, called by a skill's own
    /// <c>Play</c> or hum, or spoken as a remark.
    /// </summary>
    const string SoundCalls = @"\bAudioManager\.Instance\.Play(?!PlayList)\w*\(|\b\w*Sound\s*=\s*(?:new\(\s*)?"
        + @"|\bnew\((?=\s*""[^""]+""\s*,\s*Channel\.)|(?<![.\w])Play\(|\bStartHum\(|\bRemark\(\s*""[^""]+""\s*,";

    const string SharedSounds = """\bconst string \w+\s*=\s*"(?<literal>[^"]+)";""";

    /// <summary>The lines that the hero calls out for a skill: a number of draws, then the lines.</summary>
    const string SkillLines = """\(\d+,\s*\[(?<lines>[^\]]*)\]\)""";

    protected override void Check()
    {
        var sounds = SoundLibrary.Load(Path.Combine(ContentFolder, "sounds"));
        Follow(TextCalls, "text", Tables.TextInfoData.Contains);
        Follow(TooltipCalls, "tooltip", Tables.TooltipInfoData.Contains);
        Follow(SoundCalls, "sound", id => sounds.Find(id) is not null);
        foreach (var (place, groups, _) in SourceLiterals.Matches(SharedSounds, ContentFolder).Where(IsIn(nameof(Sfx))))
            Require(sounds.Find(groups["literal"].Value) is not null, place, $"there is no sound '{groups["literal"].Value}'");
        foreach (var (place, groups, _) in SourceLiterals.Matches(SkillLines, ContentFolder).Where(IsIn(nameof(SkillVoices))))
        {
            foreach (var line in groups["lines"].Value.Split(',').Select(line => line.Trim().Trim('"')))
                Require(sounds.Find(line) is not null, place, $"there is no sound '{line}'");
        }

        foreach (var id in HeroLines.Ids) Require(sounds.Find(id) is not null, nameof(HeroLines), $"there is no sound '{id}'");
        var bossAttacks = Tables.MonsterInfoData.Select(row => GreatBoss.Of(row.type)).OfType<GreatBoss>().Distinct()
            .SelectMany(boss => boss.Attacks);
        foreach (var attack in bossAttacks)
            Require(sounds.Find(attack.Sound) is not null, nameof(GreatBoss), $"there is no sound '{attack.Sound}'");
        RequireAll(Tables.StageInfoData.DistinctBy(row => row.mapCode), row => sounds.Find($"{row.mapCode}") is not null,
            "no tune is named after the map code");
    }

    static Func<(SourceLine Place, GroupCollection Groups, string File), bool> IsIn(string type) =>
        match => Path.GetFileNameWithoutExtension(match.File) == type;

    void Follow(string calls, string what, Func<string, bool> exists)
    {
        foreach (var (place, key) in SourceLiterals.After(calls, ContentFolder))
            Require(exists(key), place, $"there is no {what} '{key}'");
    }
}
