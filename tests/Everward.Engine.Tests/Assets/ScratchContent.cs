/*
 * Writes the given art and rig text to a temporary folder and opens the libraries over it, so a
 * test can state its content inline. Disposing it ends the art library and deletes the folder.
 */
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Engine.Tests.Assets;

/// <summary>Libraries over one art file and one rig file, and a small canvas to look at what they draw.</summary>
sealed class ScratchContent : IDisposable
{
    /// <summary>
    /// Pixels can be read from 0 to 99 in both directions.
    /// </summary>
    const int Side = 100;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Both files are written before the libraries are opened on the folder. By default the budget
    /// has no practical limit and rasters are not made in the background.
    /// </summary>
    public ScratchContent(string art = "", string rigs = "", long budget = long.MaxValue, bool inBackground = false, int workers = 0)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "test.svg"), $"<svg xmlns='http://www.w3.org/2000/svg'>{art}</svg>");
        File.WriteAllText(Path.Combine(folder.FullName, "test.rig"), rigs);
        Art = new(folder.FullName, budget, inBackground, workers);
        Rigs = new(folder.FullName, Art);
    }

    public ArtLibrary Art { get; }

    public RigLibrary Rigs { get; }

    /// <summary>
    /// Starts from a cleared canvas, so a pixel nothing was drawn on reads as SKColors.Empty.
    /// </summary>
    public static SKColor ColourAt(int x, int y, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap.GetPixel(x, y);
    }

    public void Dispose()
    {
        // The art library goes first, while its folder still exists.
        Art.Dispose();
        folder.Delete(recursive: true);
    }
}
