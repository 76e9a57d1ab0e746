using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// A frame that the game's thread recorded for the drawing thread: for the driver, a drawable with marks where it is
/// handed over and where textures are written and put on the window; for the processor, a picture to play back in bands.
/// </summary>
/// <param name="leftOver">Takes what the frame had to do on the drawing thread, if it is dropped before it is drawn.</param>
sealed class RecordedFrame(SKSizeI size, Action<Action> leftOver) : IRecordedFrame
{
    readonly List<FrameMark> marks = [];
    readonly List<Action> chores = [];

    public SKSizeI Size { get; } = size;

    /// <summary>What the driver draws; none for a frame drawn on the processor.</summary>
    public SKDrawable? ForDriver { get; set; }

    /// <summary>What the processor plays back in bands; none for a frame that the driver draws.</summary>
    public SKPicture? OnProcessor { get; set; }

    /// <summary>Whether the frame draws a world (<see cref="Rendering.WindowFrame.WorldPictures"/>).</summary>
    public bool DrawsWorld { get; set; }

    /// <summary>
    /// The frame's place in the order the window shows frames in, where more than one side shows them; done when the
    /// frame is dropped or shown, and taken over (set to none here) by whatever the frame is handed on as.
    /// </summary>
    public ShowingOrder.Turn? Turn { get; set; }

    Action? done;

    /// <summary>Tells the side that the frame was handed to once it is given back, drawn or dropped; one side at a time.</summary>
    public void WhenDone(Action told) => done = told;

    /// <summary>Counts the frames recorded, in the order the game's thread recorded them.</summary>
    public long Number { get; set; }

    /// <summary>
    /// Whether the frame is drawn only to make what drawing it takes (the library's programs, the art's pages on the
    /// device), and not shown: the first frames that a new side draws take far longer than the frame's time.
    /// </summary>
    public bool Rehearsal { get; set; }

    /// <summary>Keeps a mark for as long as the frame, which plays it back by reference.</summary>
    public FrameMark Keep(FrameMark mark)
    {
        marks.Add(mark);
        return mark;
    }

    /// <summary>
    /// Has something done on the drawing thread before the frame is drawn, once every frame before it has been drawn: a
    /// texture given back that those may still draw from.
    /// </summary>
    public void Before(Action chore) => chores.Add(chore);

    /// <summary>Hands what the frame had to do on the drawing thread to another, for a frame drawn elsewhere.</summary>
    public void HandChoresTo(Action<Action> elsewhere)
    {
        foreach (var chore in chores) elsewhere(chore);
        chores.Clear();
    }

    /// <summary>Does on the drawing thread what had to be done before the frame.</summary>
    public void DoChores()
    {
        foreach (var chore in chores) chore();
        chores.Clear();
    }

    public void Dispose()
    {
        foreach (var chore in chores) leftOver(chore);
        chores.Clear();
        Turn?.Dispose();
        Interlocked.Exchange(ref done, null)?.Invoke();
        ForDriver?.Dispose();
        OnProcessor?.Dispose();
        foreach (var mark in marks) mark.Dispose();
        marks.Clear();
    }
}
