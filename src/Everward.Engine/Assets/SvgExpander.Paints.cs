/*
 * Turns styling attributes into ones that plain SVG understands, moving what they refer to into
 * the shared `definitions`. Presentation picks the attributes that belong on an element's group
 * and sends each value through PaintServer, which copies a `url` target or builds a gradient and
 * swaps in the reference that Define returns. The content of a mask or pattern goes back through
 * Children, so one attribute can add several definitions.
 */
using System.Xml.Linq;
using static Everward.Engine.Assets.SvgText;

namespace Everward.Engine.Assets;

sealed partial class SvgExpander
{
    /// <summary>A Gaussian blur is spent after this many deviations.</summary>
    const float BlurReach = 2.6f;

    int definitionCount;

    static bool IsPresentation(XAttribute attribute) => attribute.Name.LocalName is var name
        && (name is "opacity" or "filter" or "mask" or "clip-path" or "style" or "paint-order" or "text-anchor"
            || name.Split('-')[0] is "fill" or "stroke" or "font");

    /// <summary>
    /// Takes what Presentation leaves over, except `transform`, which Place writes on a group
    /// around the element.
    /// </summary>
    static bool IsGeometry(XAttribute attribute) => attribute.Name != "transform" && !IsPresentation(attribute);

    IEnumerable<XAttribute> Presentation(XElement source, XElement element, Scope scope)
    {
        foreach (var attribute in element.Attributes().Where(IsPresentation))
        {
            yield return new(attribute.Name, PaintServer(source, attribute.Value, scope));
        }

        // Derived outlines need even-odd filling even where their path is written without a rule,
        // so the group hands it down.
        if (IsDerived(element) && element.Attribute("fill-rule") is null) yield return new("fill-rule", FillRule(element));
        if (element.Attribute("blur") is { } blur) yield return new("filter", Define(Blur(blur.Value)));
    }

    /// <summary>
    /// Brings along what an attribute refers to, and turns <c>fade()</c>, <c>across()</c> and <c>glow()</c> into gradients.
    /// </summary>
    string PaintServer(XElement source, string value, Scope scope) => value.TrimEnd(')').Split('(', 2) switch
    {
        ["url", var id] => Define(Definition(index.Target(source, id.TrimStart('#')), scope)),
        ["fade", var stops] => Define(Gradient(Element("linearGradient", ("x2", "0"), ("y2", "1")), stops)),
        ["across", var stops] => Define(Gradient(Element("linearGradient"), stops)),
        ["glow", var stops] => Define(Gradient(Element("radialGradient"), stops.Contains(',') ? stops : $"{stops},{stops} 0")),
        _ => value,
    };

    XElement Definition(XElement source, Scope scope)
    {
        var copy = new XElement(Svg + source.Name.LocalName, Resolved(source, scope.Palette).Attributes());
        // Mask and pattern content is drawn in full, but as clipped, so that it does not stretch
        // the picture's bounds. Other definitions are copied element by element.
        if (source.Name.LocalName is "mask" or "pattern") copy.Add(Children(source, scope with { Clipped = true }));
        else copy.Add(source.Elements().Select(child => Definition(Dereferenced(child), scope)));
        return copy;
    }

    XElement Dereferenced(XElement element) => element.Name.LocalName == "use"
        ? index.Target(element, element.Attributes().First(attribute => attribute.Name.LocalName == "href").Value.TrimStart('#'))
        : element;

    /// <summary>Evenly spaced stops, each a colour and perhaps an opacity.</summary>
    static XElement Gradient(XElement gradient, string stopList)
    {
        var stops = stopList.Split(',', StringSplitOptions.TrimEntries);
        // Two stops give offsets 0 and 1, three give 0, 0.5 and 1. The floor of 1 keeps a single
        // stop from dividing by zero and puts it at 0.
        gradient.Add(stops.Select(stop => stop.Split(' ')).Select((stop, i) => Element("stop",
            ("offset", Write(i / MathF.Max(1, stops.Length - 1))), ("stop-color", stop[0]),
            ("stop-opacity", stop.ElementAtOrDefault(1) ?? "1"))));
        return gradient;
    }

    static XElement Blur(string deviation)
    {
        // The default region is a share of the shape's box, which would cut the glow of a thin line.
        var filter = Element("filter", ("filterUnits", "userSpaceOnUse"), ("x", "-4000"), ("y", "-4000"), ("width", "8000"),
            ("height", "8000"), ("color-interpolation-filters", "sRGB"));
        filter.Add(Element("feGaussianBlur", ("stdDeviation", deviation)));
        return filter;
    }

    string Define(XElement definition)
    {
        // A mask's content is expanded before the mask itself gets here, so a gradient inside it
        // becomes `d0` and the mask `d1`. The count belongs to one expander, as ids need only be
        // unique within its drawing.
        var id = $"d{Write(definitionCount++)}";
        definition.SetAttributeValue("id", id);
        definitions.Add(definition);
        return $"url(#{id})";
    }
}
