using Everward.Engine.Widgets;
using Everward.Game.Data;

namespace Everward.Game.UI.Kit;

/// <summary>
/// A text for the kit. A bare string is a key of the text table; use <see cref="Raw"/> for one that is already worded.
/// </summary>
public sealed class Phrase
{
    readonly Func<string> read;

    Phrase(Func<string> read, string? key = null, bool isLive = false) => (this.read, Key, IsLive) = (read, key, isLive);

    /// <summary>The text key, which also names the button or tab that shows it.</summary>
    public string? Key { get; }

    public bool IsLive { get; }

    public static implicit operator Phrase(string key) =>
        new(() => key.Length > 0 ? Ui.Tr(key) : "", key.Length > 0 ? key : null);

    public static Phrase Raw(string text) => new(() => text);

    /// <summary>Read again whenever it is drawn, so it needs no refreshing.</summary>
    public static Phrase Live(Func<string> read) => new(read, isLive: true);

    public override string ToString() => read();

    /// <summary>Puts the text on a label, and again if the language changes.</summary>
    public Label ShowOn(Label label)
    {
        if (IsLive) return label.Live(_ => label.Text = read());
        label.Text = read();
        if (Key is null) return label;

        var language = TableManager.Language;
        return label.Live(_ =>
        {
            if (language != TableManager.Language) (language, label.Text) = (TableManager.Language, read());
        });
    }
}
