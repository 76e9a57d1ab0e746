/*
 * Holds the typed text, the caret and the composition, and applies the player's edits. Insert and
 * Press change the text through Replace, which raises Changed, while setting Text raises nothing.
 * A composition stays outside the text until Insert replaces it with final characters or
 * EndEditing commits it.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Everward.Engine.Widgets;

/// <summary>Text that the player types. It is always shown literally.</summary>
public partial class TextField : Widget
{
    string text = "";
    string composition = "";
    /// <summary>
    /// A UTF-16 index into text, from 0 to its length, not counting the composition.
    /// </summary>
    int caret;
    bool isAllSelected;

    public TextField() => (TakesInput, ClipsChildren) = (true, true);

    /// <summary>Raised by the player's edits only.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>Typing moved elsewhere.</summary>
    public event Action<string>? EditingEnded;

    public string Text
    {
        get => text;
        // Neither MaxLength nor Accepts applies here, and an unfinished composition is dropped.
        set => (text, caret, composition, isAllSelected) = (value, value.Length, "", false);
    }

    public string Placeholder { get; set; } = "";

    /// <summary>The most UTF-16 units that can be typed.</summary>
    public int MaxLength { get; set; } = 200;

    public bool DigitsOnly { get; set; }
    public bool IsMultiline { get; set; }
    public bool IsFocused => Screen.Input.Focus == this;

    public void Focus() => Screen.Input.Focus = this;

    internal void Insert(string typed)
    {
        composition = "";
        var (from, to) = isAllSelected ? (0, text.Length) : (caret, caret);
        var accepted = new StringBuilder();
        // Going by runes keeps surrogate pairs whole.
        foreach (var rune in typed.EnumerateRunes().Where(Accepts))
        {
            // Text about to be replaced doesn't count: with a limit of 10, typing "abc" after 8
            // units adds "ab", but over a full selection all three.
            if (text.Length - (to - from) + accepted.Length + rune.Utf16SequenceLength > MaxLength) break;
            accepted.Append(rune.ToString());
        }
        if (accepted.Length > 0) Replace(from, to, accepted.ToString());
    }

    internal void Compose(string partial) => composition = partial;

    internal void EndEditing()
    {
        // A syllable that is still being composed is what the player sees, so a click on OK must not lose it.
        if (composition.Length > 0) Insert(composition);
        isAllSelected = false;
        EditingEnded?.Invoke(text);
    }

    internal void Press(EditKey key)
    {
        // While composing, keys leave the text, the caret and the selection alone.
        if (composition.Length > 0) return;
        switch (key)
        {
            // Must come before the plain cases, which remove a single text element.
            case EditKey.Backspace or EditKey.Delete when isAllSelected: Replace(0, text.Length, ""); break;
            case EditKey.Backspace: Replace(Previous, caret, ""); break;
            case EditKey.Delete: Replace(caret, Next, ""); break;
            case EditKey.Left: caret = Previous; break;
            case EditKey.Right: caret = Next; break;
            case EditKey.Home: caret = 0; break;
            case EditKey.End: caret = text.Length; break;
            case EditKey.Enter when IsMultiline: Insert("\n"); break;
            case EditKey.Enter: Submitted?.Invoke(text); break;
        }
        // Every other key ends the selection.
        isAllSelected = key == EditKey.SelectAll;
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        isAllSelected = false;
        // The composition is drawn at the caret, so the caret stays put until it is finished.
        if (composition.Length == 0) caret = Set(text).IndexAt(ToLocal(point) - origin);
    }

    /// <summary>
    /// Steps over whole text elements, such as a letter with its combining accent. It gives 0 at
    /// the start, so Backspace there removes nothing.
    /// </summary>
    int Previous => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    int Next => caret + StringInfo.GetNextTextElementLength(text, caret);

    bool Accepts(Rune rune) =>
        DigitsOnly ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune) || (IsMultiline && rune.Value == '\n');

    void Replace(int from, int to, string with)
    {
        (text, caret, isAllSelected) = (text[..from] + with + text[to..], from + with.Length, false);
        // The new state is already in place when handlers run, and an edit that neither removes
        // nor adds anything stays silent.
        if (from < to || with.Length > 0) Changed?.Invoke(text);
    }
}
