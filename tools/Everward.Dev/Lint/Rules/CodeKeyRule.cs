using Everward.Engine.Audio.Synthesis;

namespace Everward.Dev.Lint.Rules;

/// <summary>The text keys, tooltip codes and sound ids that the code spells out exist.</summary>
sealed class CodeKeyRule : LintRule
{
    const string TextCalls = @"TransType\.\w+,|\b(Tr|Refuse\.With|Refusal\.(Claim|Toast|Store|Guild)|WhenEmpty|Confirmed)\("
        + @"|\bUi\.(Desc|Primary|Secondary|Danger|Free|Plain|Check|Confirm|Notify|Toast|Section|SidePanel|Popup|Page|Lock"
        + @"|Title|Heading|Strong|Text|Note|Caption|OverArt|Paragraph|Ribbon|Tag|Empty)\(";

    const string TooltipCalls = @"\b(Ui\.Help|GetTooltipInfo)\(";
    const string SoundCalls = @"\bAudioManager\.Instance\.Play(?!PlayList)\w*\(";

    protected override void Check()
    {
        var sounds = SoundLibrary.Load(Path.Combine(ContentFolder, "sounds"));
        Follow(TextCalls, "text", Tables.TextInfoData.Contains);
        Follow(TooltipCalls, "tooltip", Tables.TooltipInfoData.Contains);
        Follow(SoundCalls, "sound", id => sounds.Find(id) is not null);
        RequireAll(Tables.StageInfoData.DistinctBy(row => row.mapCode), row => sounds.Find($"{row.mapCode}") is not null,
            "no tune is named after the map code");
    }

    void Follow(string calls, string what, Func<string, bool> exists)
    {
        foreach (var (place, key) in SourceLiterals.After(calls, ContentFolder))
            Require(exists(key), place, $"there is no {what} '{key}'");
    }
}
