namespace Everward.Engine.Input;

/// <summary>The keys that a game can ask about, apart from those the widgets take for editing text.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Tab,
}

/// <summary>
/// Which keys are held, and which were pressed or released since the last frame. Presses and releases arrive between
/// frames and are seen by every hook of the next frame, then forgotten at its end.
/// </summary>
public sealed class Keyboard
{
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    public bool WasReleased(Key key) => released.Contains(key);

    public void Press(Key key)
    {
        if (key != Key.None && held.Add(key)) pressed.Add(key);
    }

    /// <summary>Lets a held key go; one that was not held (pressed before the game started) is not a release.</summary>
    public void Release(Key key)
    {
        if (held.Remove(key)) released.Add(key);
    }

    internal void EndFrame()
    {
        pressed.Clear();
        released.Clear();
    }
}
