/*
 * Walks an art source recursively and writes plain SVG. Expand starts a Scope and calls Inline,
 * which follows `of` and fills in defaults; Visit then filters the elements, and Place and Styled
 * write them, returning to Children or Inline for nested content. Scope is a value passed
 * downwards, so a change reaches descendants but not siblings. `definitions`, its id count and
 * `bounds` instead build up over the whole walk, so Finish must come last and an instance serves
 * one drawing. Split-off pieces and size probes therefore get expanders of their own.
 */
using System.Xml.Linq;
using SkiaSharp;
using static Everward.Engine.Assets.SvgText;

namespace Everward.Engine.Assets;

/// <summary>
/// Rewrites a short art source as plain SVG: fills in palettes, inlines shared parts and gives flat shapes their light,
/// shade and outline. It measures what it writes, so that a source needs no view box. See docs/art.md for the vocabulary.
/// </summary>
sealed partial class SvgExpander(ArtIndex index, List<FigurePiece>? pieces = null, PictureRasters? rasters = null)
{
    const float DefaultInk = 4;
    const int MaxNesting = 48;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly XElement definitions = new(Svg + "defs");
    /// <summary>
    /// In the picture's pixels, without padding; it stays empty until an unclipped shape is
    /// measured.
    /// </summary>
    SKRect bounds;

    /// <summary>What an element inherits from those around it.</summary>
    /// <param name="Matrix">From the element's coordinates to the picture's.</param>
    /// <param name="Ink">Outline width in the picture's pixels, whatever the scale of the shape.</param>
    /// <param name="Spread">How far blurs further out carry paint beyond a shape, in the picture's pixels.</param>
    readonly record struct Scope(Palette Palette, SKMatrix Matrix, float? Ink, float Spread, bool Clipped, int Nesting)
    {
        /// <summary>
        /// The square root of the area factor, so stretching by 2 and 8 counts as 4, and rotating
        /// or mirroring leaves 1.
        /// </summary>
        public float Scale => MathF.Sqrt(MathF.Abs(Matrix.ScaleX * Matrix.ScaleY - Matrix.SkewX * Matrix.SkewY));

        /// <summary>
        /// Strokes are written under the element's transform, so the width is divided first: ink 4
        /// at scale 2 is written as 2 and shows as 4.
        /// </summary>
        public float LocalInk => (Ink ?? DefaultInk) / Scale;

        /// <summary>
        /// `by` applies to a point before the matrix so far. Callers also wrap their output in the
        /// same matrix through Transformed; if the two differed, bounds and ink widths would no
        /// longer match the drawing.
        /// </summary>
        public Scope Moved(SKMatrix by) => this with { Matrix = Matrix.PreConcat(by) };
    }

    /// <summary>Expands a whole picture. With a list of pieces given, each rig piece goes there instead.</summary>
    public Drawing Expand(XElement source, string? palette = null)
    {
        // Ink starts as null rather than DefaultInk, so that WithDefaults can still take a
        // picture's or a file's `ink`.
        var scope = new Scope(new Palette(index).With(palette), SKMatrix.Identity, null, 0, false, 0);
        var content = Inline(source, scope);
        return Finish(content, ViewBox(source));
    }

    /// <summary>The box that a picture declares, if it does: then its bounds are known without expanding it.</summary>
    public SKRect? ViewBox(XElement source)
    {
        // `auto` ends the search with null, so the picture is measured even if its `of` target or
        // its file's root declares a box.
        if (source.Attribute("viewBox")?.Value is { } own) return own == "auto" ? null : Box(own);
        if (source.Attribute("of")?.Value is { } original) return ViewBox(index.Target(source, original));
        return source.Parent is null ? null : ViewBox(source.Document!.Root!);
    }

    Drawing Finish(XElement? content, SKRect? viewBox)
    {
        // One pixel of padding, then outwards to whole pixels: 0.4 to 10.2 becomes -1 to 12. If
        // nothing was measured, the box is 2 by 2 around the origin.
        var box = viewBox ?? SKRectI.Ceiling(SKRect.Inflate(bounds, 1, 1), outwards: true);
        var root = Element("svg", ("viewBox", Write(box.Left, box.Top, box.Width, box.Height)), ("width", Write(box.Width)),
            ("height", Write(box.Height)), ("stroke-linejoin", "round"), ("stroke-linecap", "round"));
        root.Add(definitions, content);
        return new(root.ToString(SaveOptions.DisableFormatting), box);
    }

    /// <summary>Draws a picture or part in place. Its palette and ink, and its file's, are only defaults.</summary>
    XElement? Inline(XElement source, Scope scope)
    {
        // Each Inline adds a level, so a cycle of `use` or `of` ends in this error instead of a
        // stack overflow.
        if (scope.Nesting > MaxNesting) throw new InvalidDataException("A picture uses itself.");
        scope = scope with { Nesting = scope.Nesting + 1 };
        var isPicture = source.Name.LocalName is "svg" or "symbol" or "variant";
        if (isPicture) scope = WithDefaults(scope, source);
        // This returns before the file's own defaults are applied; the target's Inline brings in
        // those of the target's file.
        if (source.Attribute("of")?.Value is { } original)
        {
            var size = SKMatrix.CreateScale(source.Number("scale", 1), source.Number("scale", 1));
            return Transformed(size, Inline(index.Target(source, original), scope.Moved(size)));
        }

        scope = WithDefaults(scope, source.Document!.Root!);
        // Other parts go through Visit, which checks their conditions. A symbol or variant cannot,
        // because Visit would skip it as a definition.
        if (!isPicture) return Visit(source, scope);
        var element = Resolved(source, scope.Palette);
        var transform = Transform(element.Attribute("transform")?.Value);
        var content = Children(source, scope.Moved(transform));
        return Transformed(transform, new XElement(Svg + "g", Presentation(source, element, scope), content));
    }

    /// <summary>
    /// An ink that is already set wins, so the order of calls decides: the picture's own comes
    /// before its root's. The number is read without the palette, unlike the `ink` in Place, which
    /// also overrides.
    /// </summary>
    static Scope WithDefaults(Scope scope, XElement source) => scope with
    {
        Palette = scope.Palette.WithDefaults(source.Attribute("palette")?.Value),
        Ink = scope.Ink ?? (float?)source.Attribute("ink"),
    };

    List<XElement> Children(XElement parent, Scope scope) =>
        [.. parent.Elements().Select(child => Visit(child, scope)).OfType<XElement>()];

    XElement? Visit(XElement source, Scope scope)
    {
        // The conditions are tested against the surrounding palette, before the element's own
        // `palette` is applied.
        if (IsDefinition(source) || !IsShown(source, scope.Palette)) return null;
        scope = scope with { Palette = scope.Palette.With(source.Attribute("palette")?.Value) };
        // Comes before the test for `hidden`, so a hidden piece still reaches the list, marked as
        // such. Without a list it is simply not drawn.
        if (source.Attribute("piece") is not null && pieces is not null) return SplitOff(source, scope);
        return source.Attribute("hidden") is null ? Place(source, scope) : null;
    }

    static bool IsDefinition(XElement source) => source.Name.LocalName is "defs" or "symbol" or "variant" or "palette" or "title"
        or "linearGradient" or "radialGradient" or "clipPath" or "filter" or "mask" or "pattern";

    static bool IsShown(XElement source, Palette palette) =>
        (source.Attribute("if") is not { } wanted || palette.IsOn(wanted.Value))
        && (source.Attribute("unless") is not { } unwanted || !palette.IsOn(unwanted.Value));

    XElement? SplitOff(XElement source, Scope scope)
    {
        // Given no list of pieces, so a piece nested in this one is drawn as part of it.
        var expander = new SvgExpander(index);
        // Place runs before Finish reads the bounds. The groups around the piece are absent here,
        // so the full matrix is written to keep it in the picture's coordinates.
        var drawing = expander.Finish(Transformed(scope.Matrix, expander.Place(source, scope)), null);
        var pivotText = scope.Palette.Resolve(source.Attribute("pivot")?.Value ?? "");
        // The pivot is given in the coordinates around the element, before its own transform;
        // anything but two numbers means their origin.
        var pivot = Numbers(pivotText) is [var x, var y] ? new(x, y) : SKPoint.Empty;
        var name = scope.Palette.Resolve(source.Attribute("piece")!.Value);
        pieces!.Add(new(name, source.Attribute("parent")?.Value, scope.Matrix.MapPoint(pivot), new(name, drawing, rasters!))
        {
            Hidden = source.Attribute("hidden") is not null,
            Additive = source.Attribute("blend")?.Value == "add",
        });
        return null;
    }

    /// <summary>
    /// Draws an element under its transform, with the copies that <c>mirror</c>, <c>repeat</c> or <c>around</c> ask for.
    /// </summary>
    XElement Place(XElement source, Scope scope)
    {
        var element = Resolved(source, scope.Palette);
        var transform = Transform(element.Attribute("transform")?.Value);
        if (element.Attribute("ink") is not null) scope = scope with { Ink = element.Number("ink") };
        // The element's transform applies first, so mirror axes and steps are in the parent's
        // coordinates. Each copy is styled anew with its own matrix, which is why a mirrored copy
        // is still lit from the upper left.
        var copies = Copies(element).Select(copy => copy.PreConcat(transform)).Select(matrix =>
        {
            var inner = scope.Moved(matrix);
            // A blur of 5 at scale 2 adds 5 × 2.6 × 2 = 26 pixels to what outer blurs already
            // spread.
            inner = inner with { Spread = inner.Spread + element.Number("blur") * BlurReach * inner.Scale };
            return Transformed(matrix, Styled(source, element, inner));
        }).ToList();
        return copies is [var only] ? only : new(Svg + "g", copies);
    }

    static IEnumerable<SKMatrix> Copies(XElement element)
    {
        if (element.Attribute("mirror") is not null)
        {
            // The value is the x of the axis: with 50, a point at 30 lands on 70. The original
            // comes second and so lies on top.
            return [SKMatrix.CreateScale(-1, 1, element.Number("mirror"), 0), SKMatrix.Identity];
        }

        if (Numbers(element.Attribute("repeat")?.Value ?? "") is [var times, var stepX, var stepY])
        {
            // Counting from 0 keeps the first copy in place: `3 10 0` gives shifts of 0, 10 and
            // 20.
            return Enumerable.Range(0, (int)times).Select(i => SKMatrix.CreateTranslation(stepX * i, stepY * i));
        }

        // Without exactly three numbers the element is drawn once. A count of 4 gives turns of 0,
        // 90, 180 and 270 degrees.
        if (Numbers(element.Attribute("around")?.Value ?? "") is not [var count, var x, var y]) return [SKMatrix.Identity];
        return Enumerable.Range(0, (int)count).Select(i => SKMatrix.CreateRotationDegrees(360 * i / count, x, y));
    }

    /// <summary>
    /// Presentation goes on the group and the content inherits it. Elements that are no shape,
    /// `use` or `g` keep their remaining attributes and their text, and add nothing to `bounds`.
    /// </summary>
    XElement Styled(XElement source, XElement element, Scope scope)
    {
        var group = new XElement(Svg + "g", Presentation(source, element, scope));
        if (Outlines.IsShape(element)) group.Add(Shape(source, element, scope));
        else if (element.Name.LocalName == "use") group.Add(Use(source, element, scope));
        else if (element.Name.LocalName == "g") group.Add(Children(source, scope));
        else group.Add(new XElement(Svg + element.Name.LocalName, element.Attributes().Where(IsGeometry), source.Value));
        return group;
    }

    XElement Use(XElement source, XElement element, Scope scope)
    {
        var id = element.Attribute("href")?.Value.TrimStart('#') ?? "";
        // A missing or empty `href` draws an empty group and looks nothing up.
        if (id == "") return new(Svg + "g");
        var target = index.Target(source, id);
        var matrix = element.Attribute("fit") is { } fit
            ? Fitting(target, scope, Box(fit.Value))
            : SKMatrix.CreateTranslation(element.Number("x"), element.Number("y"));
        return Transformed(matrix, Inline(target, scope.Moved(matrix)));
    }

    SKMatrix Fitting(XElement target, Scope scope, SKRect box)
    {
        var probe = new SvgExpander(index);
        // Measures the target in its own coordinates. Clipping is switched off because a `use`
        // inside a shape would otherwise measure nothing; palette and ink stay, as they affect
        // what is drawn.
        probe.Inline(target, scope with { Matrix = SKMatrix.Identity, Spread = 0, Clipped = false });
        var size = probe.bounds;
        // The smaller ratio keeps proportions and fits both sides: 200 by 100 in a box of 50 by 50
        // scales by 0.25 to 50 by 12.5, centred by the translation below.
        var scale = MathF.Min(box.Width / size.Width, box.Height / size.Height);
        return SKMatrix.CreateScaleTranslation(scale, scale, box.MidX - size.MidX * scale, box.MidY - size.MidY * scale);
    }

    /// <summary>A childless copy with the palette's values in its attributes.</summary>
    static XElement Resolved(XElement source, Palette palette) => new(source.Name, source.Attributes()
        .Where(attribute => !attribute.IsNamespaceDeclaration && attribute.Name.LocalName is not ("palette" or "id"))
        .Select(attribute => new XAttribute(attribute.Name.LocalName, palette.Resolve(attribute.Value))));

    /// <summary>
    /// Leaves out a group that would do nothing; null content still yields an empty group.
    /// </summary>
    static XElement Transformed(SKMatrix matrix, object? content) => matrix.IsIdentity && content is XElement element
        ? element
        : new(Svg + "g", matrix.IsIdentity ? null : new XAttribute("transform", Write(matrix)), content);

    /// <summary>
    /// Puts the name in the SVG namespace, without which a renderer would not take the element for
    /// SVG.
    /// </summary>
    static XElement Element(string name, params (string Name, string Value)[] attributes) =>
        new(Svg + name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)));
}
