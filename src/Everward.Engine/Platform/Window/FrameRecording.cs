using System.Collections.Concurrent;
using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// The frame that the game's thread is recording for the drawing thread: where marks go into it, and the memory that
/// pixels written meanwhile are copied into, used again once the drawing thread has written them.
/// </summary>
/// <param name="onDrawingThread">Has something done on the drawing thread before its next frame.</param>
sealed class FrameRecording(Action<Action> onDrawingThread)
{
    readonly ConcurrentBag<SKBitmap> spares = [];
    readonly List<Action> waiting = [];
    SKCanvas? canvas;
    RecordedFrame? frame;

    /// <summary>The size of the frame being recorded, in the window's pixels.</summary>
    public SKSizeI Size => frame?.Size ?? default;

    /// <summary>
    /// A frame to record, which takes on what was asked of the drawing thread since the last one; marks go onto the
    /// canvas given, and none into a frame without one, which is played back whole.
    /// </summary>
    public RecordedFrame Begin(SKCanvas? recording, SKSizeI size)
    {
        (canvas, frame) = (recording, new RecordedFrame(size, onDrawingThread));
        foreach (var chore in waiting) frame.Before(chore);
        waiting.Clear();
        return frame;
    }

    public void End() => (canvas, frame) = (null, null);

    /// <summary>
    /// Has the drawing thread do something where the frame has come to now, as it plays it back; what the mark draws from
    /// is told when the frame is done with it, drawn or dropped, and at once where no frame is being recorded.
    /// </summary>
    public void Mark(Action<SKCanvas> act, Action? gone = null)
    {
        if (canvas is null || frame is null)
        {
            gone?.Invoke();
            return;
        }

        canvas.DrawDrawable(frame.Keep(new FrameMark(act, gone)), 0, 0);
    }

    /// <summary>Puts a mark that lasts beyond the frame, such as the one where each frame is handed over.</summary>
    public void Mark(FrameMark lasting) => canvas?.DrawDrawable(lasting, 0, 0);

    /// <summary>Memory for a copy of pixels of a kind, one given back if it fits.</summary>
    public SKBitmap Spare(SKImageInfo info)
    {
        while (spares.TryTake(out var spare))
        {
            if (spare.Info == info) return spare;
            spare.Dispose();
        }

        return new SKBitmap(info);
    }

    public void GiveBack(SKBitmap copy) => spares.Add(copy);

    /// <summary>
    /// Has something done on the drawing thread once the frames recorded so far have been drawn: before the one being
    /// recorded, or before the next.
    /// </summary>
    public void OnDrawingThread(Action chore)
    {
        if (frame is not null) frame.Before(chore);
        else waiting.Add(chore);
    }
}
