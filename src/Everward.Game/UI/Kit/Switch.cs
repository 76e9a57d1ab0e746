/*
 * Draws a toggle as a track with a sliding knob and a word beside it. OnSync derives the skins,
 * word, padding and knob position from IsOn alone, so a state set by code looks the same as one
 * set by a press. Only a click plays the sound.
 */
using System.Numerics;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Kit;

/// <summary>The sliding ON/OFF switch.</summary>
public sealed class Switch : Toggle
{
    const float KnobSize = 32;
    /// <summary>
    /// The width is 32 + 40 + 4 = 76: the knob's left edge moves from 2 to 42, which leaves 2 free
    /// at either end.
    /// </summary>
    const float Travel = 40;

    static readonly BoxSkin OnTrack = new(Theme.Jade, Theme.Jade, 18, Theme.Ink, 3);
    static readonly BoxSkin OffTrack = BoxSkin.Field with { Radius = 18 };

    readonly Widget knob = new Widget().Sized(KnobSize, KnobSize).Pinned(Anchor.Left);
    readonly Label state = new Label("", Theme.Caption).Centered();

    public Switch()
    {
        (Width, Height) = (KnobSize + Travel + 4, KnobSize + 4);
        AddRange(state, knob);
        Clicked += () =>
        {
            if (Sound is not null) AudioManager.Instance.Play(Sound);
        };
    }

    /// <summary>Played as the switch flips; none for a switch whose change makes its own sound, or none at all.</summary>
    public string? Sound { get; set; } = Sfx.Click;

    protected override void OnSync()
    {
        (Skin, knob.Skin) = IsOn ? (OnTrack, new KnobSkin(Theme.Cream)) : (OffTrack, new KnobSkin(Theme.Muted));
        (state.Text, state.Color) = IsOn ? ("ON", Theme.White) : ("OFF", Theme.Muted);
        // The side where the knob rests gets 34 of padding, so the word is centred in the 36 that
        // remain.
        Padding = IsOn ? new Insets(6, 0, KnobSize + 2, 0) : new Insets(KnobSize + 2, 0, 6, 0);
        knob.Offset = new Vector2(2 + (IsOn ? Travel : 0), 0);
    }
}
