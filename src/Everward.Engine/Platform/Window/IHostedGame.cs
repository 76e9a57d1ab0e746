using Everward.Engine.Audio;
using Everward.Engine.Input;
using Everward.Engine.Widgets;
using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>What a <see cref="GameWindow"/> runs.</summary>
public interface IHostedGame
{
    bool HasQuit { get; }

    Mixer Mixer { get; }

    /// <summary>Whether minimising the window leaves the game playing in a small window above the others.</summary>
    bool AllowsPictureInPicture { get; }

    /// <summary>Where text is being typed, in design pixels; null while no field has the focus.</summary>
    SKRect? TypingArea { get; }

    /// <summary>Runs one frame of logic.</summary>
    void Step();

    /// <summary>Paints the current state in design pixels.</summary>
    void Draw(SKCanvas canvas);

    /// <summary>Hands input to the game's widgets. A handler that throws does not reach the caller.</summary>
    void Feed(Action<InputRouter> input);

    void PressBack();

    /// <summary>A key went down; the game sees it on its next frame.</summary>
    void PressKey(Key key);

    void ReleaseKey(Key key);

    /// <summary>The machine has woken from a suspend.</summary>
    void Wake();

    /// <summary>The player closed the window. The game goes on being stepped until it has saved and quit.</summary>
    void RequestClose();
}
