using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>Gets drawn frames onto a window.</summary>
interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>Lets <paramref name="draw"/> paint a canvas of the given size in pixels, and shows it.</summary>
    void Present(Action<SKCanvas, SKSizeI> draw);
}
