using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.UI.Kit;

/// <summary>Declares what a button does and what stops it.</summary>
public static class CommandExtensions
{
    public static T Does<T>(this T button, Action? action) where T : CommandButton
    {
        button.TakesInput = true;
        button.Clicked += action;
        return button;
    }

    public static T UnlessLocked<T>(this T button, MenuLock menu) where T : CommandButton =>
        button.Unless(() => Refuse.IfLocked(menu));

    /// <summary>Refuses while the menu is locked, and then rests only <paramref name="rest"/> seconds.</summary>
    public static T UnlessLocked<T>(this T button, MenuLock menu, float rest) where T : CommandButton =>
        button.Unless(() => Refuse.IfLocked(menu), rest);

    /// <summary>Ignores a press while the menu is locked, without the server's notice.</summary>
    public static T UnlessLockedSilently<T>(this T button, MenuLock menu) where T : CommandButton =>
        button.Unless(() => DataManager.Instance.IsMenuLock(menu));

    /// <summary>Refuses while a request is in flight.</summary>
    public static T UnlessBusy<T>(this T button) where T : CommandButton => button.Unless(Refuse.IfBusy);

    /// <inheritdoc cref="CommandButton.RefuseIf"/>
    public static T Unless<T>(this T button, Func<bool> refuses) where T : CommandButton => button.With(b => b.RefuseIf(refuses));

    /// <summary>
    /// A guard after whose refusal the button rests only <paramref name="rest"/> seconds, however long it rests after a press
    /// that goes ahead.
    /// </summary>
    public static T Unless<T>(this T button, Func<bool> refuses, float rest) where T : CommandButton =>
        button.Unless(() =>
        {
            if (!refuses()) return false;
            button.RestFor(rest);
            return true;
        });

    /// <summary>Refuses with an error toast unless the condition holds.</summary>
    public static T Requires<T>(this T button, Func<bool> condition, Phrase otherwise) where T : CommandButton =>
        button.Unless(() => Refuse.If(!condition(), otherwise));

    /// <summary>Wears a small padlock while the condition holds, and answers a press with the reason.</summary>
    public static T LockedWhile<T>(this T button, Func<bool> isLocked, Func<string> reason) where T : CommandButton =>
        button.Requires(() => !isLocked(), Phrase.Live(reason))
            .Holding(Ui.Icon("icon-lock", 28).Pinned(Anchor.TopLeft, -6, -8).When(isLocked));

    public static T Confirmed<T>(this T button, Phrase question) where T : CommandButton =>
        button.With(b => b.Question = question);

    public static T CoolingFor<T>(this T button, float seconds) where T : CommandButton => button.With(b => b.Cooldown = seconds);

    public static T Sounding<T>(this T button, string? sound) where T : CommandButton => button.With(b => b.Sound = sound);

    /// <summary>
    /// Clicks once the guards before this one have let the press through, whatever those after it decide, and no longer
    /// when the command goes ahead.
    /// </summary>
    public static T ClicksHere<T>(this T button) where T : CommandButton =>
        button.Sounding(null).Unless(() =>
        {
            AudioManager.Instance.Play(Sfx.Click);
            return false;
        });

    /// <summary>Makes a tap one step and a hold many. The step answers false to refuse, which ends the hold.</summary>
    public static T Repeats<T>(this T button, Func<bool> step, DelayedSave? save = null, HoldRhythm? rhythm = null)
        where T : CommandButton => button.With(b => b.Hold = new HoldRepeater(b, step, save, rhythm ?? HoldRhythm.Standard));
}
