using System.Collections.Concurrent;
using Everward.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// The game's thread steps and records each frame; a thread of its own, which holds the context, plays it back, hands it
/// to the driver in the same thirds and shows it, or leaves it to the presenting side to show (<see cref="PlayApart"/>).
/// The game's thread may then step and record the next frame while the driver is handed this one, so that what it
/// spares of its own work shows in the frame. The screen runs two frames behind the game instead of one.
/// </summary>
/// <remarks>
/// Everything that makes, writes or gives back the device's images happens on the drawing thread: the recording draws
/// the art library's pages and the interface's skins from main memory, which the library sends up as it plays the frame
/// back; the scenery's picture is copied with the frame and written into its texture where the frame says; the textures
/// that no frame drew for a while are given back there. The window's own calls (its size, its events) stay on the game's
/// thread, which is the main one.
/// </remarks>
sealed unsafe partial class GlPresenter : IFrameTarget<RecordedFrame>
{
    DrawingThread<RecordedFrame>? drawing;
    FrameRecording? recording;
    FrameMark? handOverMark;
    Func<SKSizeI, IDeviceTexture?>? deferTexture;
    SKSizeI recordedSize;
    readonly ConcurrentQueue<double> playbacks = new();

    /// <summary>
    /// Gives the context to a thread of its own, which draws from now on; where it cannot be made current there, it stays
    /// on this thread, which then draws as before.
    /// </summary>
    void StartDrawing()
    {
        StartPresenting();
        if (!SDL_GL_MakeCurrent(window, null))
        {
            StopPresenting();
            return;
        }

        var started = new DrawingThread<RecordedFrame>(this, "Drawing");
        if (started.IsDrawing)
        {
            drawing = started;
            recording = new FrameRecording(started.Run);
            handOverMark = new FrameMark(_ =>
            {
                if (SecondDisplay.Playing is { } other) other.HandOver();
                else HandOver();
            });
            deferTexture = size => copier is null ? null : new DeferredTexture(size, recording, MakeDeviceTexture, ForgetElsewhere);
            return;
        }

        started.Dispose();
        SDL_GL_MakeCurrent(window, context);
        StopPresenting();
    }

    /// <summary>Records a frame for the drawing thread, if there is one, and hands it over; says whether it did.</summary>
    bool Record(Action<SKCanvas, SKSizeI> draw)
    {
        if (drawing is null) return false;
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var size = new SKSizeI(width, height);
        if (size != recordedSize)
        {
            recordedSize = size;
            drawing.Resize(size);
            presenting?.Resize(size);
            second?.Resize(size);
        }

        while (playbacks.TryDequeue(out var milliseconds)) NoteTime(milliseconds);
        if (width <= 0 || height <= 0) return true;

        var copies = copier is not null;
        RecordedFrame frame;
        using (var recorder = new SKPictureRecorder())
        {
            if (copies && onProcessor)
            {
                // Recorded with a hierarchy of its bounds, as the bands that play it back skip what lies outside them.
                var canvas = recorder.BeginRecording(SKRect.Create(size), useRTree: true);
                frame = recording!.Begin(null, size);
                using (WindowFrame.Begin(drawsOnProcessor: true)) draw(canvas, size);
                recording.End();
                frame.OnProcessor = recorder.EndRecording();
            }
            else
            {
                var canvas = recorder.BeginRecording(SKRect.Create(size));
                frame = recording!.Begin(canvas, size);
                using (DeviceCanvas.Recording(canvas, skia.Handle))
                using (FrameHandOver.Begin(HandOverMark))
                using (DeviceTextures.Begin(deferTexture!))
                using (copies ? WindowFrame.Begin(drawsOnProcessor: false) : default)
                    draw(canvas, size);
                recording.End();
                frame.ForDriver = recorder.EndRecordingAsDrawable();
            }
        }

        frame.DrawsWorld = WindowFrame.WorldPictures >= 0;
        if (copies) Choose(WindowFrame.WorldPictures);
        Post(frame);
        return true;
    }

    void HandOverMark() => recording!.Mark(handOverMark!);

    /// <summary>
    /// Gives back the second side's texture for one that the game's thread gave back, once it has drawn the frames handed
    /// over so far: as on this side, a texture given back while a frame is recorded is gone before that frame is drawn.
    /// </summary>
    void ForgetElsewhere(DeferredTexture texture) => second?.Forget(texture, recorded);

    bool IFrameTarget<RecordedFrame>.Begin()
    {
        if (!SDL_GL_MakeCurrent(window, context)) return false;
        Copier();
        return true;
    }

    void IFrameTarget<RecordedFrame>.Play(RecordedFrame frame)
    {
        frame.DoChores();
        if (presenting is not null)
        {
            PlayApart(frame);
            Purge();
            return;
        }

        if (Surface(frame.Size) is not { } canvas) return;
        if (frame.OnProcessor is { } picture && !PlayOnProcessor(picture, frame.Size))
        {
            canvas.DrawPicture(picture);
            HandOver();
            isDrawing = true;
        }
        else if (frame.ForDriver is { } recorded)
        {
            recorded.Draw(canvas, 0, 0);
            HandOver();
            isDrawing = true;
        }

        Purge();
    }

    void IFrameTarget<RecordedFrame>.End() => SDL_GL_MakeCurrent(window, null);

    /// <summary>Plays a frame back on the processor in bands and copies it onto the window; says whether it could.</summary>
    bool PlayOnProcessor(SKPicture picture, SKSizeI size)
    {
        if (FrameTexture(size) is not { } texture) return false;
        ShowDrawn();
        texture.Write(banded.Play(picture, size));
        playbacks.Enqueue(banded.PlaybackMilliseconds);
        if (!texture.Put(SKRectI.Create(size))) return false;
        copier!.CopyPending();
        skia.ResetContext();
        isDrawing = true;
        return true;
    }

    /// <summary>Ends the drawing thread and takes the context back, if it let go of it; says whether it did.</summary>
    bool StopDrawing()
    {
        if (drawing is null) return true;
        showing.Close();
        if (startingSecond is { } starting)
        {
            // Made meanwhile, it is ended with the rest.
            if (starting.Wait(TimeSpan.FromSeconds(5)) && starting.IsCompletedSuccessfully) second = starting.Result;
            startingSecond = null;
        }

        var secondEnded = second?.Stop() ?? true;
        drawing.Dispose();
        if (!drawing.HasEnded || !StopPresenting() || !secondEnded) return false;
        SDL_GL_MakeCurrent(window, context);
        handOverMark?.Dispose();
        return true;
    }
}
