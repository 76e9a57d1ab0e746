using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Core.Messages;

namespace Everward.Game.UI.Kit;

/// <summary>Turns a button's taps and holds into steps, and keeps a delayed save waiting until they end.</summary>
public sealed class HoldRepeater
{
    readonly CommandButton button;
    readonly Func<bool> step;
    readonly DelayedSave? save;
    readonly HoldRhythm rhythm;
    Routine? repeating;
    bool hasStepped;

    internal HoldRepeater(CommandButton button, Func<bool> step, DelayedSave? save, HoldRhythm rhythm)
    {
        (this.button, this.step, this.save, this.rhythm) = (button, step, save, rhythm);
        button.Cooldown = 0;
        button.Pressed += Press;
        button.Released += LetGo;
        if (rhythm.EndsOnExit) button.Exited += LetGo;
        button.Add(new HideWatch(Stop));
        button.On(NotifyInfo.Resume, EndOnResume);
    }

    /// <summary>A hold or an automatic run has ended, for whatever reason.</summary>
    public event Action? Ended;

    public bool IsRunning { get; private set; }

    public bool IsAutomatic { get; private set; }

    /// <summary>Steps as if held, without the first wait, until a step refuses or <see cref="Stop"/> is called.</summary>
    public void StartAutomatic()
    {
        Stop();
        if (!button.IsActive) return;
        IsAutomatic = true;
        Start(delayFrames: 0);
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = IsAutomatic = false;
        repeating?.Kill();
        save?.Resume();
        Ended?.Invoke();
    }

    /// <summary>
    /// The release of a hold that the app was sent away in is never seen, so its return ends the hold and saves at once. An
    /// automatic run goes on.
    /// </summary>
    void EndOnResume()
    {
        if (!IsRunning || IsAutomatic) return;
        Stop();
        save?.Flush();
    }

    /// <summary>The click that ends a press is a step only when the press has made none.</summary>
    internal void Tap()
    {
        if (!hasStepped && !IsAutomatic) TryStep();
    }

    void Press()
    {
        if (IsAutomatic) return;
        Start(rhythm.DelayFrames);
        if (rhythm.ActsOnPress && !TryStep()) Stop();
    }

    void LetGo()
    {
        if (!IsAutomatic) Stop();
    }

    void Start(int delayFrames)
    {
        (IsRunning, hasStepped) = (true, false);
        save?.Suspend();
        repeating = button.StartRoutine(Repeat(delayFrames));
    }

    IEnumerator<Wait> Repeat(int delayFrames)
    {
        for (var frames = delayFrames; IsRunning; frames = rhythm.IntervalFrames)
        {
            for (var i = 0; i < frames; i++) yield return Wait.NextFrame;
            if (!TryStep()) Stop();
        }
    }

    bool TryStep()
    {
        var isFirst = !hasStepped;
        hasStepped = true;
        if (((isFirst || !rhythm.GuardsOnce) && button.IsRefused()) || !step()) return false;
        if (isFirst) button.PlaySound();
        save?.Touch();
        return true;
    }

    sealed class HideWatch(Action hidden) : Node
    {
        protected override void OnHide() => hidden();
    }
}
