using Everward.Engine.Platform.Window;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.App;
using SkiaSharp;

namespace Everward.Dev.Driver;

public sealed partial class GameDriver
{
    /// <summary>How long the driver waits, in game time, for a widget or a text to appear.</summary>
    const double Patience = 10;
    const int MostListed = 80;

    public WidgetRoot Screen => WidgetRoot.Of(Runtime);

    /// <summary>The texts on screen, without colour tags.</summary>
    public IReadOnlyList<string> Texts
    {
        get
        {
            using var scope = Runtime.Enter();
            return [.. Screen.Texts()];
        }
    }

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public void WaitForText(string text) => WaitUntil(() => Shows(text), Patience, $"the text \"{text}\"");

    /// <summary>
    /// The widgets on screen that a path names: a name, after any of its ancestors' names, as in "PopupSystem/OK".
    /// </summary>
    public IReadOnlyList<Widget> FindAll(string path)
    {
        using var scope = Runtime.Enter();
        var names = path.Split('/');
        return [.. Screen.ShownTree().Where(widget => Matches(widget, names))];
    }

    public bool IsShown(string path) => FindAll(path).Count > 0;

    /// <summary>Waits for a widget to be on screen.</summary>
    public Widget Find(string path) => Find<Widget>(path);

    /// <inheritdoc cref="Find(string)"/>
    public T Find<T>(string path) where T : Widget
    {
        WaitUntil(() => FindAll(path).OfType<T>().Any(), Patience, $"the {typeof(T).Name} \"{path}\"");
        return FindAll(path).OfType<T>().First();
    }

    /// <summary>The texts inside a widget, joined by spaces.</summary>
    public string TextOf(string path) =>
        string.Join(' ', Find(path).ShownTree().OfType<Label>().Select(label => label.PlainText));

    /// <param name="paint">Paints in the game's place, in design pixels.</param>
    public void Screenshot(string path, int width = 1600, Action<SKCanvas>? paint = null)
    {
        using var scope = Runtime.Enter();
        var height = width * Letterbox.DesignHeight / Letterbox.DesignWidth;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Letterbox.Fit(width, height).Draw(surface.Canvas, paint ?? App.Draw);
        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        File.WriteAllBytes(path, png.ToArray());
        ThrowIfFaulted();
    }

    /// <summary>Texts that are clipped now, and pictures, texts and sounds that were asked for and do not exist.</summary>
    public IReadOnlyList<string> Blemishes()
    {
        using var scope = Runtime.Enter();
        return
        [
            .. Screen.ClippedTexts().Select(line => $"clipped: {line}"),
            .. App.Art.Missing.Select(name => $"missing picture: {name}"),
            .. MissingTexts.Current.Codes.Select(code => $"missing text: {code}"),
            .. App.Rigs.Missing.Select(name => $"missing rig: {name}"),
            .. GameEnvironment.Current.Mixer.Missing.Select(id => $"missing sound: {id}"),
        ];
    }

    static bool Matches(Widget widget, string[] names)
    {
        if (widget.Name != names[^1]) return false;
        var wanted = names.Length - 2;
        for (var ancestor = widget.Parent; ancestor is not null && wanted >= 0; ancestor = ancestor.Parent)
        {
            if (ancestor.Name == names[wanted]) wanted--;
        }

        return wanted < 0;
    }

    DriverException Failure(string problem)
    {
        using var scope = Runtime.Enter();
        var controls = Screen.ShownTree().Where(widget => widget.TakesInput).Select(widget => widget.Name);
        return new DriverException(
            $"""
            {problem}{(HasQuit ? " The game has quit." : "")}
              texts: {List(Texts)}
              controls: {List(controls)}
              last requests: {List(Http.Requests.TakeLast(5).Select(request => request.ToString()))}
            """);

        static string List(IEnumerable<string> items) => string.Join(" | ", items.Distinct().TakeLast(MostListed));
    }
}
