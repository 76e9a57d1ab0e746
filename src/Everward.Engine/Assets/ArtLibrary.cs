using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Assets;

/// <summary>
/// Every picture under the art folder, by bare, case-sensitive name. Nothing is read until it is asked for, and nothing is
/// rasterised until it is drawn. A library belongs to one game and is used on that game's thread.
/// </summary>
/// <param name="rastersInBackground">
/// Lets a picture that is drawn for the first time appear a few frames later: one that declares its box is expanded on a
/// worker, and every one is rasterised on another.
/// </param>
/// <param name="rasterWorkers">
/// How many pictures are expanded, and how many rasterised, at once in the background; none for half the cores, up to six.
/// </param>
public sealed class ArtLibrary(
    string folder, long rasterBudgetBytes = ArtLibrary.DefaultRasterBudget, bool rastersInBackground = false,
    int rasterWorkers = 0) : IDisposable
{
    const long DefaultRasterBudget = 256L << 20;

    readonly Lazy<ArtIndex> index = new(() => new(folder));
    readonly PictureRasters rasters = new(rasterBudgetBytes, rastersInBackground, rasterWorkers);
    readonly Dictionary<(string Name, string? Palette), Picture> pictures = [];
    readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    // Asked for during a frame, and set going as the next is drawn, so that they do not compete with the frame that shows
    // them. They go side by side on as many workers as rasterise, and beside the main thread's own expansions, since they
    // only read the sources: a panel's large pictures then wait for the slowest of them rather than for all in turn.
    readonly List<Expansion> toExpand = [];
    // Those set going and not yet done. Both lists are the game thread's.
    readonly List<Task> expanding = [];

    /// <summary>In the order of their files, and within a file as written.</summary>
    public IEnumerable<string> Names => index.Value.Pictures.Keys;

    /// <summary>The names that <see cref="Find"/> was asked for in vain.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    public long RasterBytes => rasters.Bytes;

    /// <summary>Whether pictures that were drawn are still missing from the screen, being rasterised.</summary>
    public bool IsRasterising => IsExpanding || rasters.IsBusy;

    bool IsExpanding
    {
        get
        {
            expanding.RemoveAll(task => task.IsCompleted);
            return toExpand.Count > 0 || expanding.Count > 0;
        }
    }

    /// <summary>Waits until the pictures drawn so far can be rasterised, and those asked for so far are.</summary>
    public void SettleRasters()
    {
        WaitForExpanding();
        rasters.Settle();
    }

    public bool Contains(string name) => index.Value.Pictures.ContainsKey(name);

    public bool HasPalette(string name) => index.Value.HasPalette(name);

    /// <summary>The picture's file below the art folder, without extension, such as "cast/hero".</summary>
    public string FileOf(string name) => index.Value.Pictures[name].File;

    /// <summary>The named picture, or null, which is recorded in <see cref="Missing"/> unless the name is empty.</summary>
    /// <param name="palette">Values that replace the picture's own, such as "cloth:#F2484F; crown".</param>
    public Picture? Find(string? name, string? palette = null)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (pictures.TryGetValue((name, palette), out var picture)) return picture;
        if (rastersInBackground && index.Value.Pictures.TryGetValue(name, out var source)
            && new SvgExpander(index.Value).ViewBox(source.Element) is { } box)
        {
            return pictures[(name, palette)] = new(name, ExpandLater(name, palette), box, rasters);
        }

        return Expand(name, palette, null) is { } drawing ? pictures[(name, palette)] = new(name, drawing, rasters) : null;
    }

    /// <summary>The picture cut into its rig pieces, back to front. One that marks none is a single piece, "body".</summary>
    public IReadOnlyList<FigurePiece> Pieces(string name, string? palette = null)
    {
        List<FigurePiece> pieces = [];
        if (Expand(name, palette, pieces) is { } whole && pieces.Count == 0)
        {
            pieces.Add(new("body", null, default, new(name, whole, rasters)));
        }

        return pieces;
    }

    /// <summary>Reads every source and says what is wrong: bad files, names given twice, references that lead nowhere.</summary>
    public IReadOnlyList<string> Check()
    {
        List<string> faults = [.. index.Value.Faults];
        foreach (var name in Names)
        {
            try
            {
                Expand(name, null, null);
            }
            catch (InvalidDataException fault)
            {
                faults.Add(fault.Message);
            }
        }

        return faults;
    }

    /// <summary>
    /// Gathers the pictures rasterised since the last call onto shared images, which draw faster, and onto the graphics
    /// device, if the canvas has one and its window does not keep them in main memory (<see cref="WindowFrame"/>). Best
    /// called once before each frame is drawn, with the canvas that draws it.
    /// </summary>
    public void PackRasters(SKCanvas? canvas = null)
    {
        StartExpanding();
        rasters.Pack(WindowFrame.KeepsPicturesInMemory ? null : canvas?.Context);
    }

    public void Dispose()
    {
        WaitForExpanding();
        rasters.Dispose();
    }

    Task<Drawing> ExpandLater(string name, string? palette)
    {
        var expansion = new Expansion(name, palette, new(TaskCreationOptions.RunContinuationsAsynchronously));
        toExpand.Add(expansion);
        return expansion.Done.Task;
    }

    /// <summary>Deals what was asked for since the last call out to the workers, each taking every so many in turn.</summary>
    void StartExpanding()
    {
        if (toExpand.Count == 0) return;
        var jobs = toExpand.ToArray();
        toExpand.Clear();
        var workers = Math.Min(jobs.Length, rasters.Workers);
        for (var first = 0; first < workers; first++)
        {
            var start = first;
            expanding.Add(Task.Run(() =>
            {
                for (var i = start; i < jobs.Length; i += workers) jobs[i].Run(this);
            }));
        }
    }

    void WaitForExpanding()
    {
        StartExpanding();
        var pending = expanding.ToArray();
        expanding.Clear();
        Task.WaitAll(pending);
    }

    /// <summary>A picture to expand on a worker, and what waits for it.</summary>
    sealed record Expansion(string Name, string? Palette, TaskCompletionSource<Drawing> Done)
    {
        public void Run(ArtLibrary library)
        {
            try
            {
                Done.SetResult(library.Expand(Name, Palette, null)!);
            }
            catch (Exception fault)
            {
                Done.SetException(fault);
            }
        }
    }

    Drawing? Expand(string name, string? palette, List<FigurePiece>? pieces)
    {
        if (!index.Value.Pictures.TryGetValue(name, out var source))
        {
            missing.Add(name);
            return null;
        }

        try
        {
            return new SvgExpander(index.Value, pieces, rasters).Expand(source.Element, palette);
        }
        catch (InvalidDataException fault)
        {
            throw new InvalidDataException($"{source.File}.svg, '{name}': {fault.Message}", fault);
        }
    }
}
