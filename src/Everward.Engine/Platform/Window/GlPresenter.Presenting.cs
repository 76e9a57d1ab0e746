using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// Frames drawn apart from the window and shown from a second context. The software driver shades one scene of a frame
/// at a time, and anything that waits on the window (the swap, the X server's copy, a copy onto the window's buffer)
/// waits for all that it was handed before: drawing onto the window, each frame's shading stopped at the swap and began
/// again only after the X server's copy, the scenery's copy and the first third's setting up, some 2 ms in which no
/// shading thread ran. The drawing thread therefore draws each frame into one of two textures in turn, and a thread of
/// its own, current in a second context of the same share group on the same window, copies the frame onto the window
/// once the driver has drawn it and swaps, while the drawing context's driver already shades the next.
/// </summary>
sealed unsafe partial class GlPresenter
{
    SDL_GLContextState* presentingContext;
    DrawingThread<ShownFrame>? presenting;
    FrameSlots<OffscreenFrame>? slots;
    OffscreenFrame[] offscreen = [];
    FrameCalls? fences;

    /// <summary>
    /// Makes the presenting context and starts its thread; where a second context cannot be made, shared or made current
    /// on another thread, or the driver lacks fences or framebuffers, the drawing thread draws onto the window as
    /// before. Runs on the game's thread with the drawing context current, which it leaves current.
    /// </summary>
    void StartPresenting()
    {
        if (FrameCalls.Load() is not { } calls || CopyCalls.Load() is not { } copy) return;
        if (GlTexture.TryCreate(skia, new SKSizeI(1, 1), copier: null) is not { } probe) return;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var second = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        if (second is null)
        {
            SDL_GL_MakeCurrent(window, context);
            probe.Dispose();
            return;
        }

        // Made current here by its making.
        SDL_GL_MakeCurrent(window, null);
        var made = new[] { new OffscreenFrame(skia, calls, copy), new OffscreenFrame(skia, calls, copy) };
        var turns = new FrameSlots<OffscreenFrame>(made);
        var started = new DrawingThread<ShownFrame>(new WindowCopy(window, second, calls, copy, turns, probe.Name), "Presenting");
        SDL_GL_MakeCurrent(window, context);
        probe.Dispose();
        if (started.IsDrawing)
        {
            presentingContext = second;
            (presenting, slots, offscreen, fences) = (started, turns, made, calls);
            return;
        }

        started.Dispose();
        SDL_GL_DestroyContext(second);
        SDL_GL_MakeCurrent(window, context);
    }

    /// <summary>
    /// Draws a frame into the next texture in turn, once the presenting side has copied what was drawn there last, and
    /// hands it over with a fence that the driver signals once it has drawn the frame.
    /// </summary>
    void PlayApart(RecordedFrame frame)
    {
        if (slots!.Take() is not { } drawn) return;
        drawn.RowsFromBottom = frame.ForDriver is not null && frame.DrawsWorld;
        if (!drawn.Fit(frame.Size) || drawn.Canvas is not { } canvas)
        {
            slots.GiveBack(drawn);
            return;
        }

        if (frame.OnProcessor is { } picture && drawn.Texture is { } texture)
        {
            texture.Write(banded.Play(picture, frame.Size));
            playbacks.Enqueue(banded.PlaybackMilliseconds);
        }
        else if (frame.ForDriver is { } recorded)
        {
            copier?.Into(drawn);
            recorded.Draw(canvas, 0, 0);
            HandOver();
            copier?.Into(null);
        }

        drawn.Drawn = fences!.FenceSync(FrameCalls.GpuCommandsComplete, 0);
        flush();
        var turn = frame.Turn;
        frame.Turn = null;
        presenting!.Post(new ShownFrame(drawn, slots, turn));
    }

    /// <summary>
    /// Ends the presenting thread once the drawing thread has ended; says whether it let go of its context, which the
    /// game's thread then gives back with the textures.
    /// </summary>
    bool StopPresenting()
    {
        if (presenting is null) return true;
        presenting.Dispose();
        if (!presenting.HasEnded) return false;
        SDL_GL_MakeCurrent(window, context);
        foreach (var drawn in offscreen) drawn.Dispose();
        SDL_GL_DestroyContext(presentingContext);
        SDL_GL_MakeCurrent(window, context);
        presenting = null;
        return true;
    }
}
