using System.Text.RegularExpressions;

namespace Everward.Model.Tables.Formulas;

/// <summary>The text of a cell, with <c>{formulas}</c> in it. Placeholders such as <c>{0}</c> are left for the screens.</summary>
static partial class CellText
{
    public static Formula Compile(string text, Func<string, Formula?> variables, CurveBook curves)
    {
        if (!text.Contains('{')) return _ => text;

        // Splitting on a pattern with one group leaves plain text at the even positions and formulas at the odd ones.
        var pieces = FormulaPattern().Split(text);
        if (pieces is ["", var only, ""]) return FormulaParser.Parse(only, variables, curves);
        var parts = pieces
            .Select((piece, i) => i % 2 == 0 ? _ => piece : FormulaParser.Parse(piece, variables, curves))
            .ToArray();
        return arguments => string.Concat(parts.Select(part => part(arguments).Text));
    }

    [GeneratedRegex(@"\{(?![0-9]+[:,}])([^{}]+)\}")]
    private static partial Regex FormulaPattern();
}
