using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// Every other frame whose world the driver draws goes to a second side on a connection of its own to the display
/// (<see cref="SecondDisplay"/>), whose driver shades it beside this side's frame. The side is made once the first such
/// frame comes, on a worker, so that the game does not wait for it; until it is there, and wherever it cannot be had,
/// every frame is drawn here, as it is where a graphics card draws. Once it is there, each frame shown takes a turn in
/// the order the window shows frames in.
/// </summary>
sealed unsafe partial class GlPresenter
{
    readonly ShowingOrder showing = new();

    /// <summary>
    /// Whether the driver shades on the processor, with a set of threads for each connection to the display: a graphics
    /// card shades each frame on all of its cores already, and a second device would only hold its textures twice.
    /// </summary>
    readonly bool shadesOnProcessor;
    Task<SecondDisplay?>? startingSecond;
    SecondDisplay? second;
    bool triedSecond;
    bool toSecond;
    long recorded;

    /// <summary>Hands a recorded frame to the side that draws it.</summary>
    void Post(RecordedFrame frame)
    {
        frame.Number = ++recorded;
        var shared = frame.ForDriver is not null && frame.DrawsWorld && presenting is not null;
        if (second is null && shared) StartSecond();
        if (second is null)
        {
            drawing!.Post(frame);
            return;
        }

        var there = false;
        if (shared && second.IsReady) there = toSecond = !toSecond;
        else if (shared && second.IsIdle)
        {
            // A side not yet ready draws every other frame that it could have, one at a time, and none of them is
            // shown: drawn in their turn, its first frames would hold the window up for a quarter of a second.
            toSecond = !toSecond;
            there = frame.Rehearsal = toSecond;
        }

        // Every frame shown takes a turn once there are two sides, whichever of them draws it.
        if (!frame.Rehearsal) frame.Turn = showing.Take();
        if (!there)
        {
            drawing!.Post(frame);
            return;
        }

        // What the frame had to do on the drawing thread goes with the next frame drawn there.
        frame.HandChoresTo(recording!.OnDrawingThread);
        try
        {
            second.Post(frame);
        }
        catch (InvalidOperationException)
        {
            // A side that failed shows nothing more; the turns it held are let go, and this side draws from now on.
            showing.Close();
            second.Stop();
            second = null;
        }
    }

    /// <summary>Whether the context that is current is Mesa's driver that shades on the processor.</summary>
    static bool ShadesOnProcessor()
    {
        const uint renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(renderer));
        return name?.Contains("llvmpipe", StringComparison.Ordinal) == true;
    }

    /// <summary>Makes the second side on a worker the first time a frame could go there, and takes it once it is made.</summary>
    void StartSecond()
    {
        if (startingSecond is null)
        {
            if (triedSecond) return;
            triedSecond = true;
            var window = (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(this.window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            if (window == 0 || copier is null || !shadesOnProcessor) return;
            startingSecond = Task.Run(() => SecondDisplay.TryStart(window));
            return;
        }

        if (!startingSecond.IsCompleted) return;
        second = startingSecond.IsCompletedSuccessfully ? startingSecond.Result : null;
        startingSecond = null;
        second?.Resize(recordedSize);
    }
}
