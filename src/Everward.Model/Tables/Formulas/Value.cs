using System.Globalization;

namespace Everward.Model.Tables.Formulas;

/// <summary>A compiled formula. Its arguments are the numbers of a ladder's ranges, or the arguments of a curve.</summary>
delegate Value Formula(Value[] arguments);

/// <summary>A number or a text; as in a spreadsheet, either is read as the other where that is needed.</summary>
readonly struct Value(double number, string? text)
{
    public bool IsText => text is not null;

    public string Text => text ?? number.ToString("G15", CultureInfo.InvariantCulture);

    public double Number => text is null ? number
        : double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed
        : throw new FormatException($"'{text}' is not a number");

    public static implicit operator Value(double number) => new(number, null);

    public static implicit operator Value(bool flag) => new(flag ? 1 : 0, null);

    public static implicit operator Value(string text) => new(0, text);
}
