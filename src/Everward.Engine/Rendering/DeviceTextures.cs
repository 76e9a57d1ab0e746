using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// A texture on the window's device that the processor writes whole pictures into, again and again, without the library
/// making a new texture for each: what it writes is copied as it stands, in the processor's byte order.
/// </summary>
public interface IDeviceTexture : IDisposable
{
    /// <summary>The texture as an image of the device, showing what was last written into it.</summary>
    SKImage Image { get; }

    /// <summary>Copies pixels of the texture's size into it. Nothing drawn from it may still be waiting to be drawn.</summary>
    void Write(SKPixmap pixels);

    /// <summary>
    /// Copies the texture straight onto the window at a place of its size, in the window's pixels from the top left, when
    /// the frame is next handed over, under what the library was given since; says whether it will. What the library was
    /// given before and has not been handed over yet would lie over it.
    /// </summary>
    bool Put(SKRectI place);

    /// <summary>Whether a place, in the window's pixels, is the whole window.</summary>
    bool CoversWindow(SKRectI place);
}

/// <summary>Lets the window offer textures that the processor writes into to what the frame on its thread draws.</summary>
public static class DeviceTextures
{
    [ThreadStatic] static Func<SKSizeI, IDeviceTexture?>? maker;

    /// <summary>Offers textures made by a function, until the frame is drawn.</summary>
    public static Scope Begin(Func<SKSizeI, IDeviceTexture?> make)
    {
        maker = make;
        return default;
    }

    /// <summary>A new texture of a size on the device that the frame on this thread draws through, if its window offers them.</summary>
    public static IDeviceTexture? Make(SKSizeI size) => maker?.Invoke(size);

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => maker = null;
    }
}
