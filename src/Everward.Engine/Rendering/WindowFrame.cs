namespace Everward.Engine.Rendering;

/// <summary>
/// What a window that draws some frames on the processor and others through its device tells what draws the frame on
/// its thread, and what it learns back of how large the frame's world is.
/// </summary>
public static class WindowFrame
{
    [ThreadStatic] static bool isOpen;
    [ThreadStatic] static bool onProcessor;
    [ThreadStatic] static int worldPictures;

    /// <summary>Marks the frame drawn on this thread as one for such a window, until it is drawn.</summary>
    /// <param name="drawsOnProcessor">Whether this frame is drawn on the processor, and then copied onto the window.</param>
    public static Scope Begin(bool drawsOnProcessor)
    {
        (isOpen, onProcessor, worldPictures) = (true, drawsOnProcessor, -1);
        return default;
    }

    /// <summary>
    /// Whether the frame goes to a window that may draw on the processor: pictures then stay in main memory, where
    /// both ways draw from, so that a change of way rasterises nothing again.
    /// </summary>
    public static bool KeepsPicturesInMemory => isOpen;

    /// <summary>Whether the frame is drawn on the processor for a window, which then only copies it.</summary>
    public static bool DrawsOnProcessor => onProcessor;

    /// <summary>How many pictures the frame's world queued; -1 if it drew no world.</summary>
    public static int WorldPictures => worldPictures;

    internal static void NoteWorld(int pictures)
    {
        if (isOpen) worldPictures = pictures;
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => (isOpen, onProcessor) = (false, false);
    }
}
