using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>A frame recorded on one thread to be drawn on another; given back once drawn or dropped.</summary>
public interface IRecordedFrame : IDisposable
{
    /// <summary>The window's size in pixels when the frame was recorded, which it is drawn for.</summary>
    SKSizeI Size { get; }
}

/// <summary>What the drawing thread draws frames into: the window's context, made current on that thread alone.</summary>
public interface IFrameTarget<in TFrame>
{
    /// <summary>Takes the target over on the drawing thread, before its first frame; says whether it could.</summary>
    bool Begin();

    /// <summary>Draws a frame and shows it, or the one before.</summary>
    void Play(TFrame frame);

    /// <summary>Lets go of the target on the drawing thread, after its last frame.</summary>
    void End();
}
