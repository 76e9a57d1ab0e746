/*
 * Converts XML shape elements to SVG path data strings. PathData writes the plain outline from the
 * attributes, then widens it for thick and mirrors it for sym, so each step takes and returns a
 * string. The last two pass through a Skia path, and text that Skia cannot parse throws there.
 * Nothing is kept between calls.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Everward.Engine.Assets.SvgText;

namespace Everward.Engine.Assets;

/// <summary>Turns a shape element into path data, applying the shorthands <c>star</c>, <c>sym</c> and <c>thick</c>.</summary>
static class Outlines
{
    const float SparkleWaist = 0.16f;
    const float StarWaist = 0.5f;

    public static bool IsShape(XElement element) =>
        element.Name.LocalName is "path" or "circle" or "ellipse" or "rect" or "polygon" or "polyline" or "line" or "star";

    public static string PathData(XElement shape)
    {
        var data = Plain(shape);
        // Thickened before mirroring, so that the union joins filled bodies; a bare line has no
        // area to unite.
        if (shape.Attribute("thick") is not null) data = Thicken(data, shape.Number("thick"));
        return shape.Attribute("sym") is null ? data : Symmetric(data, shape.Number("sym"));
    }

    public static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new InvalidDataException($"'{data}' is not path data.");

    /// <summary>
    /// Takes the first number found; a missing attribute, or one without numbers, gives the
    /// fallback.
    /// </summary>
    public static float Number(this XElement element, string name, float fallback = 0) =>
        element.Attribute(name) is { } attribute && Numbers(attribute.Value) is [var first, ..] ? first : fallback;

    /// <summary>
    /// The star without points must come before the general one, which would match it too.
    /// </summary>
    static string Plain(XElement e) => e.Name.LocalName switch
    {
        "circle" => Ellipse(e.Number("cx"), e.Number("cy"), e.Number("r"), e.Number("r")),
        "ellipse" => Ellipse(e.Number("cx"), e.Number("cy"), e.Number("rx"), e.Number("ry")),
        "rect" => Rectangle(SKRect.Create(e.Number("x"), e.Number("y"), e.Number("width"), e.Number("height")), e.Number("rx")),
        "polygon" => $"M{e.Attribute("points")?.Value}Z",
        "polyline" => $"M{e.Attribute("points")?.Value}",
        "line" => $"M{Write(e.Number("x1"), e.Number("y1"), e.Number("x2"), e.Number("y2"))}",
        "star" when e.Attribute("points") is null => Sparkle(e.Number("cx"), e.Number("cy"), e.Number("r")),
        "star" => Star(e.Number("cx"), e.Number("cy"), e.Number("r"), (int)e.Number("points"), e.Number("waist", StarWaist)),
        _ => e.Attribute("d")?.Value ?? "",
    };

    /// <summary>
    /// Two half arcs, since an arc that ends where it starts draws nothing.
    /// </summary>
    static string Ellipse(float x, float y, float rx, float ry) =>
        $"M{Write(x - rx, y)}A{Write(rx, ry, 0, 1, 1, x + rx, y)}A{Write(rx, ry, 0, 1, 1, x - rx, y)}Z";

    static string Rectangle(SKRect box, float radius)
    {
        // Capped at half the shorter side: a 10 by 4 box with radius 3 gets 2.
        var r = MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);
        return $"M{Write(box.Left + r, box.Top)}H{Write(box.Right - r)}{Corner(r, r)}V{Write(box.Bottom - r)}{Corner(-r, r)}"
            + $"H{Write(box.Left + r)}{Corner(-r, -r)}V{Write(box.Top + r)}{Corner(r, -r)}Z";

        string Corner(float x, float y) => r > 0 ? $"a{Write(r, r, 0, 0, 1, x, y)}" : "";
    }

    static string Sparkle(float x, float y, float r)
    {
        var w = r * SparkleWaist;
        return $"M{Write(x, y - r)}Q{Write(x + w, y - w, x + r, y)}Q{Write(x + w, y + w, x, y + r)}"
            + $"Q{Write(x - w, y + w, x - r, y)}Q{Write(x - w, y - w, x, y - r)}Z";
    }

    static string Star(float x, float y, float r, int points, float waist)
    {
        var corners = Enumerable.Range(0, points * 2).Select(i =>
        {
            // Corners run clockwise from the top, tips at even i: five points give ten corners, 36
            // degrees apart.
            var (sin, cos) = MathF.SinCos(MathF.PI * i / points);
            var reach = i % 2 == 0 ? r : r * waist;
            return Write(x + sin * reach, y - cos * reach);
        });
        return $"M{string.Join(' ', corners)}Z";
    }

    static string Thicken(string data, float width)
    {
        using var spine = Parse(data);
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        using var body = pen.GetFillPath(spine, resScale: 4);
        // Merges the stroke's overlapping parts into one outline; if that fails, the unmerged body
        // is used.
        using var merged = body.Simplify();
        return (merged ?? body).ToSvgPathData();
    }

    static string Symmetric(string data, float axis)
    {
        // The halves overlap by a hair, or the union would keep the seam between them.
        const float Overlap = 0.02f;
        using var half = Parse(data);
        using var other = Parse(data);
        // The pivot moves towards the half's own side, shifting the copy by twice the overlap.
        // With the axis at 50, a half from 50 to 80 turns about 50.02, so its copy covers 20.04 to
        // 50.04.
        other.Transform(SKMatrix.CreateScale(-1, 1, axis + MathF.CopySign(Overlap, half.Bounds.MidX - axis), 0));
        using var whole = half.Op(other, SKPathOp.Union);
        return (whole ?? half).ToSvgPathData();
    }
}
