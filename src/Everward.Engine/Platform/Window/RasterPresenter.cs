/*
 * Draws each frame into a bitmap in memory, then converts it into the surface SDL keeps for the
 * window and has SDL show it. The bitmap and its canvas are kept between frames and remade when
 * the surface's size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>Draws on the processor, for machines where OpenGL is missing or broken.</summary>
sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    SKBitmap? pixels;
    SKCanvas? canvas;

    public string Name => "raster";

    public void Present(Action<SKCanvas, SKSizeI> draw)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null) return;

        var size = new SKSizeI(target->w, target->h);
        // Before the first frame there is no bitmap, so its size compares as null and unequal, and
        // this branch makes one.
        if (pixels?.Info.Size != size)
        {
            Dispose();
            pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(pixels);
        }

        draw(canvas!, size);
        SDL_ConvertPixels(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
