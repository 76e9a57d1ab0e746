/*
 * Turns the text of SVG attributes into numbers, Skia boxes and matrices, and writes numbers and
 * matrices back. A transform is split into named steps, whose arguments are read by the same
 * number scan as a box. Text between matches is skipped, but a wrong count of numbers or an
 * unknown step name throws.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Everward.Engine.Assets;

/// <summary>Reads and writes the numbers, boxes and transforms of SVG attributes.</summary>
static partial class SvgText
{
    public static float[] Numbers(string text) =>
        [.. Number().Matches(text).Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))];

    public static string Write(params float[] numbers) =>
        string.Join(' ', numbers.Select(number => number.ToString("0.####", CultureInfo.InvariantCulture)));

    public static string Write(SKMatrix m) => $"matrix({Write(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY)})";

    public static SKRect Box(string text) => Numbers(text) is [var x, var y, var width, var height]
        ? SKRect.Create(x, y, width, height)
        : throw new InvalidDataException($"'{text}' is not a box: x y width height.");

    /// <summary>
    /// Each step is multiplied in on the right, so the last one written acts on a point first:
    /// "translate(10) scale(2)" takes x = 1 to 2 and then to 12.
    /// </summary>
    public static SKMatrix Transform(string? text) => text is null ? SKMatrix.Identity : Step().Matches(text)
        .Aggregate(SKMatrix.Identity, (all, step) => all.PreConcat(Matrix(step.Groups[1].Value, Numbers(step.Groups[2].Value))));

    /// <summary>
    /// Names are case-sensitive. SVG lists a matrix by columns and Skia's constructor takes rows,
    /// hence a, c, e before b, d, f.
    /// </summary>
    static SKMatrix Matrix(string kind, float[] arguments) => (kind, arguments) switch
    {
        ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
        ("scale", [var both]) => SKMatrix.CreateScale(both, both),
        ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
        ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
        ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
        ("skewX", [var degrees]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(degrees)), 0),
        ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(degrees))),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new(a, c, e, b, d, f, 0, 0, 1),
        _ => throw new InvalidDataException($"'{kind}({Write(arguments)})' is not a transform."),
    };

    /// <summary>
    /// A sign or a second point starts a new number, so "10-5" gives 10 and -5, and "1.5.5" gives
    /// 1.5 and 0.5.
    /// </summary>
    [GeneratedRegex(@"[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Step();
}
