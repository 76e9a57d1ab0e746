using System.Collections.Concurrent;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// A thread of its own that draws the frames the game's thread records, so that the game steps and records the next
/// frame while the driver is handed this one and the last is shown. It holds the target from its start to its end, and
/// does what else must happen where the target is current (a texture given back) before the next frame.
/// </summary>
public sealed class DrawingThread<TFrame> : IDisposable where TFrame : class, IRecordedFrame
{
    /// <summary>How long closing waits for a frame under way before it leaves the thread to end with the program.</summary>
    static readonly TimeSpan LongestEnding = TimeSpan.FromSeconds(5);

    readonly IFrameTarget<TFrame> target;
    readonly FrameMailbox<TFrame> mailbox = new();
    readonly ConcurrentQueue<Action> chores = new();
    readonly Thread thread;
    readonly ManualResetEventSlim started = new();
    volatile Exception? fault;

    /// <summary>Starts the thread and waits until it has taken the target over, or found that it cannot.</summary>
    public DrawingThread(IFrameTarget<TFrame> target, string name)
    {
        this.target = target;
        thread = new Thread(Loop) { Name = name, IsBackground = true };
        thread.Start();
        started.Wait();
    }

    /// <summary>Whether the thread holds the target and draws what is handed over; if not, it has ended.</summary>
    public bool IsDrawing { get; private set; }

    /// <summary>Whether the thread ended and let go of the target.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>
    /// Hands a frame over, waiting while the last one has not been taken; says whether it will be drawn. A frame handed
    /// to a thread that failed is given back before the failure is thrown.
    /// </summary>
    public bool Post(TFrame frame)
    {
        if (fault is { } failed)
        {
            frame.Dispose();
            throw new InvalidOperationException("The drawing thread failed.", failed);
        }

        return mailbox.Post(frame);
    }

    /// <summary>Tells the size that frames are now recorded for; a frame of another one still waiting is dropped.</summary>
    public void Resize(SkiaSharp.SKSizeI size) => mailbox.Resize(size);

    /// <summary>Has something done on the drawing thread before its next frame, or as it ends.</summary>
    public void Run(Action chore) => chores.Enqueue(chore);

    /// <summary>
    /// Ends the thread after the frame it is drawing, if any, and waits until it has let go of the target; one held up
    /// for long (a swap that waits for a hidden window) is left to end with the program.
    /// </summary>
    public void Dispose()
    {
        mailbox.Close();
        HasEnded = thread.Join(LongestEnding);
        started.Dispose();
    }

    void Loop()
    {
        try
        {
            IsDrawing = target.Begin();
            if (!IsDrawing)
            {
                // Closed before the starting side goes on, so that nothing it posts is taken as to be drawn.
                mailbox.Close();
                started.Set();
                return;
            }

            started.Set();

            try
            {
                while (mailbox.Take() is { } frame)
                {
                    DoChores();
                    using (frame) target.Play(frame);
                }
            }
            finally
            {
                DoChores();
                target.End();
            }
        }
        catch (Exception failed)
        {
            fault = failed;
            mailbox.Close();
            started.Set();
        }
    }

    void DoChores()
    {
        while (chores.TryDequeue(out var chore)) chore();
    }
}
