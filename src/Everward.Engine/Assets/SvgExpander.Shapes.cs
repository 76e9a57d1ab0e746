/*
 * Turns one shape into stacked paths and keeps track of the area they cover. Shape gets the path
 * data, measures it, then lays down the base fill, the clipped lighting and details, and last the
 * ink line. The same data serves the layers and the clip, so they share one edge. Measure widens
 * `bounds`, which Finish reads when no view box is declared.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Everward.Engine.Assets.SvgText;

namespace Everward.Engine.Assets;

sealed partial class SvgExpander
{
    const float InnerLineShare = 0.7f;
    const float DepthPerSize = 0.14f;
    const float MaxDepth = 24;

    /// <summary>Where the lit copy of a shape lies, per unit of depth: the light comes from the upper left.</summary>
    static readonly SKPoint LightOffset = new(-0.6f, -1);

    XElement[] Shape(XElement source, XElement shape, Scope scope)
    {
        var data = Outlines.PathData(shape);
        using var path = Outlines.Parse(data);
        var box = path.TightBounds;
        Measure(box, MathF.Max(scope.LocalInk, shape.Number("stroke-width")), scope);

        if (shape.Attribute("line")?.Value is { } line)
        {
            return [Stroke(data, line, shape.Number("stroke-width", scope.LocalInk * InnerLineShare))];
        }

        var paint = shape.Attribute("paint")?.Value;
        var flat = shape.Attribute("flat")?.Value;
        var details = Children(source, scope with { Clipped = true });
        List<XElement> layers = [paint is null && flat is null ? Element("path", ("d", data)) : Fill(data, BaseFill())];
        if (paint is not null || details.Count > 0)
        {
            var clip = Define(new(Svg + "clipPath", Element("path", ("d", data), ("clip-rule", FillRule(shape)))));
            // A box of 100 by 60 gets 60 × 0.14 = 8.4; one of 300 by 200 would get 28 and is held
            // at 24. A `depth` given in the source is not capped.
            var depth = shape.Number("depth", MathF.Min(MathF.Min(box.Width, box.Height) * DepthPerSize, MaxDepth));
            layers.Add(Clipped(clip, paint is null ? null : Lighting(data, clip, paint, depth, scope), details));
        }

        // Drawn last and outside the clip, which would cut off the outer half of the line. An
        // `ink` of 0 leaves it out.
        if ((paint ?? flat) is not null && scope.LocalInk > 0)
        {
            layers.Add(Stroke(data, scope.Palette.Resolve("$ink"), scope.LocalInk * (flat is null ? 1 : InnerLineShare)));
        }

        return [.. layers];

        // `paint` has to be a plain colour, since it is parsed; `flat` may also be a gradient or a
        // reference.
        string BaseFill() => paint is null ? PaintServer(source, flat!, scope) : Shading.Hex(Shading.Shade(Shading.Parse(paint)));
    }

    /// <summary>
    /// Over the shade: a light copy moved towards the sun, and inside it a base copy moved back, leaving a lit rim.
    /// </summary>
    static XElement Lighting(string data, string clip, string paint, float depth, Scope scope)
    {
        const float RimPerDepth = 0.6f;
        // The light is fixed in the picture, so its direction is turned back into the shape's
        // coordinates: for a shape rotated by 180 degrees it becomes (0.6, 1). Multiplying by the
        // scale undoes the inverse's shrinking and keeps `depth` in local units.
        var towardsSun = scope.Matrix.Invert().MapVector(LightOffset.X * scope.Scale, LightOffset.Y * scope.Scale);
        // The body sits inside the lit group, which is itself shifted. With depth 10 and local ink
        // 4 it moves back 16.5 and ends 6.5 past the shape's own place, which sets the width of
        // the rim.
        var back = -(depth * (1 + RimPerDepth) + scope.LocalInk / 8);
        var lit = Fill(data, Shading.Hex(Shading.Light(Shading.Parse(paint))));
        var body = Transformed(SKMatrix.CreateTranslation(towardsSun.X * back, towardsSun.Y * back), Fill(data, paint));
        return Transformed(SKMatrix.CreateTranslation(towardsSun.X * depth, towardsSun.Y * depth), Clipped(clip, lit, body));
    }

    void Measure(SKRect box, float pen, Scope scope)
    {
        if (scope.Clipped) return;
        var margin = pen * scope.Scale / 2 + scope.Spread;
        var area = SKRect.Inflate(scope.Matrix.MapRect(box), margin, margin);
        // Empty bounds mean that nothing is measured yet; a union with them would pull in the
        // point (0, 0).
        bounds = bounds.IsEmpty ? area : SKRect.Union(bounds, area);
    }

    static string FillRule(XElement shape) => shape.Attribute("fill-rule")?.Value ?? (IsDerived(shape) ? "evenodd" : "nonzero");

    /// <summary>Outlines that come out of path operations tell their holes by the even-odd rule.</summary>
    static bool IsDerived(XElement shape) => (shape.Attribute("thick") ?? shape.Attribute("sym")) is not null;

    static XElement Clipped(string clip, params object?[] content) => new(Svg + "g", new XAttribute("clip-path", clip), content);

    /// <summary>
    /// The explicit `none` keeps out a stroke inherited from the group around it.
    /// </summary>
    static XElement Fill(string data, string fill) => Element("path", ("d", data), ("fill", fill), ("stroke", "none"));

    static XElement Stroke(string data, string colour, float width) =>
        Element("path", ("d", data), ("fill", "none"), ("stroke", colour), ("stroke-width", Write(width)));
}
