/*
 * Supplies the built-in functions that FormulaParser turns to when no curve has the name. Call
 * matches the name and the number of inputs once, during parsing, and returns a closure that
 * evaluates the inputs at each run. A wrong count therefore fails before anything is calculated.
 * Only the chosen branch of "if" and "pick" is evaluated.
 */
using System.Globalization;

namespace Everward.Model.Tables.Formulas;

/// <summary>The built-in functions of formulas; docs/tables.md describes them.</summary>
static class Functions
{
    public static Formula Call(string name, Formula[] inputs) => (name, inputs) switch
    {
        ("floor", [var x]) => a => Math.Floor(x(a).Number),
        ("ceil", [var x]) => a => Math.Ceiling(x(a).Number),
        ("round", [var x]) => a => Math.Round(x(a).Number, MidpointRounding.AwayFromZero),
        ("log10", [var x]) => a => Math.Log10(x(a).Number),
        ("digits", [var x, var count]) => a => Significant(x(a).Number, (int)count(a).Number),
        ("min", [var x, var y]) => a => Math.Min(x(a).Number, y(a).Number),
        ("max", [var x, var y]) => a => Math.Max(x(a).Number, y(a).Number),
        ("if", [var test, var then, var otherwise]) => a => test(a).Number != 0 ? then(a) : otherwise(a),
        ("pick", [var n, _, ..]) => a => inputs[1 + Wrap((long)n(a).Number, inputs.Length - 1)](a),
        ("line", { Length: >= 5 }) when inputs.Length % 2 == 1 => a => Through(inputs, a, double.Lerp),
        ("grow", { Length: >= 5 }) when inputs.Length % 2 == 1 => a => Through(inputs, a, Geometric),
        _ => throw new FormatException($"there is no curve or function '{name}' that takes {inputs.Length} arguments"),
    };

    /// <summary>
    /// Adding count again keeps negative positions in range: with three choices, -1 gives 2 and 3
    /// gives 0.
    /// </summary>
    static int Wrap(long n, int count) => (int)((n % count + count) % count);

    static double Geometric(double from, double to, double share) => from * Math.Pow(to / from, share);

    /// <summary>
    /// The exponent format keeps one digit before the point, hence the minus one: 1234 to 2 digits
    /// is 1.2E+003, or 1200.
    /// </summary>
    static double Significant(double x, int count) =>
        double.Parse(x.ToString($"E{Math.Max(count, 1) - 1}", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>Reads x, x0, y0, x1, y1 … as a path through points; the outer segments go on beyond the ends.</summary>
    static double Through(Formula[] inputs, Value[] arguments, Func<double, double, double, double> blend)
    {
        double At(int position) => inputs[position](arguments).Number;

        var x = At(0);
        var start = 1;
        while (start + 4 < inputs.Length && x >= At(start + 2)) start += 2;
        // For line(15, 0, 0, 10, 100, 20, 300) the loop moves start to 3, the share is 0.5 and the
        // result is 200. At x = 30 the share is 2, which gives 500.
        return blend(At(start + 1), At(start + 3), (x - At(start)) / (At(start + 2) - At(start)));
    }
}
