using Everward.Game.Core.Formats;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Core;

public static partial class GameUtil
{
    /// <summary>
    /// The text of a code in the player's language; empty, and noted in <see cref="MissingTexts"/>, if it has none.
    /// </summary>
    public static string GetTranString(TransType type, string? code)
    {
        if (string.IsNullOrEmpty(code)) return "";

        var row = TableManager.Instance.TextInfoData.GetTextInfo(code);
        if (row.code != code) MissingTexts.Current.Add(code);
        return type switch
        {
            TransType.Name => row.name_text,
            TransType.Desc => row.desc_text,
            TransType.Grade => row.grade_text,
            _ => "",
        };
    }

    /// <summary>The text with the arguments put in for {0}, {1} and so on. Pass amounts already formatted.</summary>
    public static string GetTranString(TransType type, string? code, params ReadOnlySpan<object?> args) =>
        string.Format(Invariant, GetTranString(type, code), args);

    /// <summary>The name of a weekday, from 0 for Sunday.</summary>
    public static string GetYoilText(int day) =>
        day is >= 0 and < DaysPerWeek ? GetTranString(TransType.Name, $"text_yoil{day}") : "";

    /// <inheritdoc cref="DurationFormat.Format"/>
    public static string ConvertToTimeString(int minutes, bool isFull = false) =>
        DurationFormat.Format(minutes, isFull, DataManager.Instance.SystemLangage);

    /// <inheritdoc cref="MyriadFormat"/>
    public static string GetCommaOtherFormat(long value) => MyriadFormat.Format(value, DataManager.Instance.SystemLangage);

    /// <summary>A skill's description with its figures filled in. An active skill has no passive row, and the reverse.</summary>
    public static string GetSkillInfoDesc(
        SkillItemInfo skill, SkillAwakenInfo? awaken, PassiveSkillAwakenInfo? passive, SkillLvInfo level) =>
        SkillFigures.Of(skill.skillCode, level, awaken ?? new(), passive ?? new()) is { } figures
            ? GetTranString(TransType.Desc, skill.skillCode, figures)
            : skill.desc;
}
