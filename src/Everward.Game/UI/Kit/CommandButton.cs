using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;

namespace Everward.Game.UI.Kit;

/// <summary>
/// Anything pressable: it passes its guards in the order in which they were added, asks for confirmation if it should,
/// plays its sound and acts. It has no skin, and dips a little while held.
/// </summary>
public class CommandButton(params IEnumerable<Widget?> children) : Button(children)
{
    const float Dip = 6;

    readonly List<Func<bool>> refusals = [];
    bool isDipped;

    /// <summary>Played when the command goes ahead; none for silence.</summary>
    public string? Sound { get; set; } = Sfx.Click;

    /// <summary>What an OK/Cancel box asks before the command goes ahead.</summary>
    public Phrase? Question { get; set; }

    /// <summary>The hold that repeats this button's step, if it has one.</summary>
    public HoldRepeater? Hold { get; internal set; }

    /// <summary>Adds a guard, which answers true to refuse and tells the player why itself.</summary>
    public void RefuseIf(Func<bool> refuses) => refusals.Add(refuses);

    public bool IsRefused() => refusals.Exists(refuses => refuses());

    internal void PlaySound()
    {
        if (Sound is not null) AudioManager.Instance.Play(Sound);
    }

    protected override void Activate()
    {
        if (Hold is not null)
        {
            Hold.Tap();
            return;
        }
        if (IsRefused()) return;
        PlaySound();
        if (Question is null)
        {
            base.Activate();
            return;
        }
        // Things may change while the box is open, so the guards are asked again.
        Ui.Confirm(Question, () =>
        {
            if (!IsDestroyed && !IsRefused()) base.Activate();
        });
    }

    protected override void OnSync()
    {
        // Only on a change, so that a screen can tween the scale too.
        if (isDipped == IsHeld) return;
        isDipped = IsHeld;
        Scale = IsHeld ? 1 - Dip / Math.Max(Frame.Width, ItemCell.DefaultSize) : 1;
    }
}
