using System.Globalization;
using Everward.Game.Core.Formats;
using Everward.Model.Numbers;

namespace Everward.Game.Core;

/// <summary>The texts, formats and small tests that every screen uses, split over files by subject.</summary>
public static partial class GameUtil
{
    const double UnitLettersFrom = 100_000;
    const double DecimalsBelow = 1000;
    const double NearlyEnough = 0.8;
    const int CentimetresPerMetre = 100;
    const int ComparedScoreDigits = 8;
    const string Grouped = "#,##0";
    const string GroupedWithDecimals = "#,##0.###";

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>An amount: "99,999", "100A", "123.4A". Premium currencies and the kill counter always print in full.</summary>
    /// <param name="isNumber">Shows up to three decimals of an amount that is too small for a unit letter.</param>
    public static string GetCommaFormat(BigDouble value, string? goodsType = null, bool isNumber = false)
    {
        if (PrintsInFull(goodsType)) return value.ToString(Grouped);
        return value < UnitLettersFrom
            ? value.ToString(isNumber ? GroupedWithDecimals : Grouped)
            : UnitLetters.Shorten(value, keepZeroDecimal: false);
    }

    /// <summary>As for a big number, except that a unit letter always follows a decimal: "100.0A".</summary>
    public static string GetCommaFormat(double value, string? goodsType = null, bool isNumber = false) =>
        PrintsInFull(goodsType) || value < UnitLettersFrom
            ? value.ToString(isNumber ? GroupedWithDecimals : Grouped, Invariant)
            : UnitLetters.Shorten(value, keepZeroDecimal: true);

    public static string GetCommaFormat(long value, string? goodsType = null) =>
        PrintsInFull(goodsType) || value < UnitLettersFrom
            ? value.ToString(Grouped, Invariant)
            : UnitLetters.Shorten(value, keepZeroDecimal: true);

    /// <summary>A floating damage number or a damage meter's figure: no separators, no decimals.</summary>
    public static string GetDamageFormat(BigDouble value) =>
        value < UnitLettersFrom ? value.ToString("0") : UnitLetters.Shorten(value, keepZeroDecimal: false);

    public static string GetDamageFormat(double value) =>
        value < UnitLettersFrom ? value.ToString("G15", Invariant) : UnitLetters.Shorten(value, keepZeroDecimal: true);

    /// <summary>A heal number or the combat-power toast: small values keep two decimals.</summary>
    public static string GetDamageToastFormat(BigDouble value) =>
        value < DecimalsBelow ? value.ToString("F2") : GetDamageFormat(value);

    public static string GetCashFormat(float price) => price.ToString(price < DecimalsBelow ? "G7" : Grouped, Invariant);

    public static string ConvertToFishingUnit(float centimetres) => centimetres < CentimetresPerMetre
        ? string.Create(Invariant, $"{centimetres:G7}cm")
        : string.Create(Invariant, $"{centimetres / CentimetresPerMetre:0.0}m");

    /// <summary>"now/recommended" in green when it is enough, orange when nearly so, otherwise red.</summary>
    public static string ColorTextValue(BigDouble now, BigDouble recommended)
    {
        var color = now >= recommended ? "#44FF00" : now >= recommended * NearlyEnough ? "#FF9800" : "#FF1212";
        return Colored(color, $"{GetCommaFormat(now, "stat", true)}/{GetCommaFormat(recommended, "stat", true)}");
    }

    /// <summary>The text in red when the player cannot afford it.</summary>
    public static string GoodsIsLack(bool lacking, string text) => lacking ? Colored("#FF0000", text) : text;

    /// <summary>
    /// A guild-competition score squeezed into its length followed by its first eight digits, which sorts as the scores do:
    /// "123456789012" gives 1212345678. A text that is no number counts as a score of zero.
    /// </summary>
    public static BigDouble GetGuildCompeteTotal(string? score)
    {
        var digits = BigDouble.ParseOrZero(score).ToString("F99").TrimEnd('0').TrimEnd('.');
        return BigDouble.ParseOrZero(digits.Length.ToString(Invariant) + digits[..Math.Min(digits.Length, ComparedScoreDigits)]);
    }

    static bool PrintsInFull(string? goodsType) => goodsType is "dia" or "cash_coin" or "mileage" or "monster";

    static string Colored(string color, string text) => $"<color={color}>{text}</color>";
}
