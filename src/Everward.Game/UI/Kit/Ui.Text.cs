using System.Globalization;
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

public static partial class Ui
{
    /// <summary>The name text of a key in the player's language, with its placeholders filled.</summary>
    public static string Tr(string key, params object?[] arguments)
    {
        var text = GameUtil.GetTranString(TransType.Name, key);
        return arguments.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
    }

    /// <summary>The description text of a key.</summary>
    public static string Desc(string key) => GameUtil.GetTranString(TransType.Desc, key);

    /// <inheritdoc cref="Phrase.Raw"/>
    public static Phrase Raw(string text) => Phrase.Raw(text);

    /// <inheritdoc cref="Phrase.Live"/>
    public static Phrase Live(Func<string> read) => Phrase.Live(read);

    public static Label Label(Phrase? text, TextStyle style) => (text ?? "").ShowOn(new Label("", style));

    public static Label Title(Phrase? text = null) => Label(text, Theme.Title);

    public static Label Heading(Phrase? text = null) => Label(text, Theme.Heading);

    public static Label Strong(Phrase? text = null) => Label(text, Theme.Strong);

    public static Label Text(Phrase? text = null) => Label(text, Theme.Body);

    public static Label Note(Phrase? text = null) => Label(text, Theme.Note);

    public static Label Caption(Phrase? text = null) => Label(text, Theme.Caption);

    public static Label OverArt(Phrase? text = null) => Label(text, Theme.OverArt);

    /// <summary>Running text that wraps.</summary>
    public static Label Paragraph(Phrase? text = null) => Label(text, Theme.Body with { Bold = false }).Wrapped();

    public static Label Ribbon(Phrase text, SKColor? color = null) => Heading(text).Centered().High(52).Padded((28, 0))
        .Skinned(new RibbonSkin(color ?? Theme.Royal)).With(ribbon => (ribbon.MinWidth, ribbon.AlignX) = (240, Align.Center));

    public static TagLabel Tag(Phrase text, SKColor color) => new TagLabel(color).With(tag => text.ShowOn(tag));

    /// <summary>
    /// What takes a claim button's place once its reward is taken: as large as the button, and its word as easy to read.
    /// </summary>
    public static TagLabel Claimed(float width = 190) =>
        Tag("text_finish", Theme.Muted).With(tag => tag.Style = Theme.OverArt with { Size = Theme.Strong.Size }).Sized(width, 52);

    /// <summary>A caption, and on the right its value, strong and read anew each frame; <paramref name="name"/> names the value.</summary>
    /// <param name="literal">For a value that holds what players typed (see <see cref="Literal{T}"/>).</param>
    public static Row Fact(Phrase caption, Func<string> value, string name, bool literal = false) =>
        Row(Text(caption).Grows(), Strong(Live(value)).RightAligned().Named(name).With(label => label.IsLiteral = literal));

    /// <summary>Says that a list has nothing in it. Give it to the list's parent, with a condition.</summary>
    public static Widget Empty(Phrase text, Func<bool> isEmpty) =>
        Column(Icon("icon-empty", 96), Note(text).Centered().Wrapped()).Justified(Align.Center).Padded(Theme.WideGap)
            .Floating().When(isEmpty);

    public static T Centered<T>(this T label) where T : Label => label.With(l => l.TextAlign = TextAlign.Center);

    public static T RightAligned<T>(this T label) where T : Label => label.With(l => l.TextAlign = TextAlign.Right);

    public static T Colored<T>(this T label, SKColor color) where T : Label => label.With(l => l.Color = color);

    public static T Wrapped<T>(this T label) where T : Label => label.With(l => l.Wraps = true);

    /// <summary>For whatever a player typed: tags are shown, not obeyed.</summary>
    public static T Literal<T>(this T label) where T : Label => label.With(l => l.IsLiteral = true);
}
