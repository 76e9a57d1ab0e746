using Everward.Engine.Scene;
using Everward.Game.Core.App;
using Everward.Game.Core.Messages;
using Everward.Game.Data;

namespace Everward.Game.UI.Kit;

/// <summary>
/// Gathers a burst of changes into one stat rebuild and one save. Add it to the screen or tab that makes the changes:
/// when that is hidden, whatever is pending happens at once. The save is called only when something has changed.
/// </summary>
public sealed class DelayedSave(Action save) : Node
{
    public const float RebuildDelay = 0.35f;
    public const float SaveDelay = 1;

    bool needsRebuild;
    bool isSuspended;

    /// <summary>False for changes that leave the hero's stats alone.</summary>
    public bool RebuildsStats { get; init; } = true;

    /// <summary>Seconds from the last change to the stat rebuild and its power toast.</summary>
    public float RebuildAfter { get; init; } = RebuildDelay;

    public bool IsPending { get; private set; }

    /// <summary>
    /// Clears the data holder's two change flags, as a screen does when it is shown. Each delayed save keeps its own pending
    /// change besides, so a save that another screen still waits to make is not lost by this.
    /// </summary>
    public static void ClearSharedFlags() => (DataManager.Instance.isValueChanged, DataManager.Instance.isToastChanged) = (false, false);

    /// <summary>Notes a change and starts both delays anew.</summary>
    public void Touch()
    {
        IsPending = DataManager.Instance.isValueChanged = true;
        if (RebuildsStats) needsRebuild = DataManager.Instance.isToastChanged = true;
        if (!IsActive) Flush();
        else if (!isSuspended) Resume();
    }

    /// <summary>Holds back both delays while a button is down.</summary>
    public void Suspend()
    {
        isSuspended = true;
        StopRoutines();
    }

    public void Resume()
    {
        isSuspended = false;
        StopRoutines();
        if (!IsPending || !IsActive) return;
        After(RebuildAfter, Rebuild);
        After(SaveDelay, Flush);
    }

    /// <summary>Does now whatever is pending.</summary>
    public void Flush()
    {
        Rebuild();
        if (!IsPending) return;
        IsPending = DataManager.Instance.isValueChanged = false;
        save();
    }

    protected override void OnCreate()
    {
        this.On(AppEvent.Closing, Flush);
        this.On(AppEvent.Paused, Flush);
    }

    protected override void OnHide()
    {
        if (!Runtime.IsDisposed) Flush();
    }

    void Rebuild()
    {
        if (!needsRebuild) return;
        needsRebuild = DataManager.Instance.isToastChanged = false;
        DataManager.Attr.Refresh(true);
    }
}
