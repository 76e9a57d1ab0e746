/*
 * Pairs a sound id with the audio channel that plays it, so skill code can hold a sound as a
 * value. Play hands the id to the AudioManager method for its channel. Five shared hit sounds are
 * ready-made here; a bare string turns into a sound on the plain channel.
 */
using Everward.Game.Core.Sound;

namespace Everward.Game.Battle.Skills;

/// <summary>The audio channels. All but the plain one sound once for many calls in a row.</summary>
public enum Channel { Plain, Base, Ice, Fire, Thunder, Dark, Meteor, Blizzard, Sword, TimeAttack }

/// <summary>A skill's sound on its channel. The default value is silence.</summary>
public readonly record struct SkillSound(string? Id, Channel Channel = Channel.Plain)
{
    public static readonly SkillSound Base = new("defaultAtk", Channel.Base);
    public static readonly SkillSound Ice = new("얼음타격", Channel.Ice);
    public static readonly SkillSound Fire = new("불타격", Channel.Fire);
    public static readonly SkillSound Thunder = new("전기타격", Channel.Thunder);
    public static readonly SkillSound Dark = new("암흑타격", Channel.Dark);

    public static implicit operator SkillSound(string id) => new(id);

    public void Play()
    {
        // A skill without a sound can hold the default value, whose Id is null, and call Play with
        // no check of its own.
        if (Id is null) return;

        var audio = AudioManager.Instance;
        switch (Channel)
        {
            case Channel.Base: audio.PlayBaseAtk(Id); break;
            case Channel.Ice: audio.PlayIceAtk(Id); break;
            case Channel.Fire: audio.PlayFireAtk(Id); break;
            case Channel.Thunder: audio.PlayThunderAtk(Id); break;
            case Channel.Dark: audio.PlayDarkAtk(Id); break;
            case Channel.Meteor: audio.Playmeteo(Id); break;
            case Channel.Blizzard: audio.PlayBlizzard(Id); break;
            case Channel.Sword: audio.PlaySword(Id); break;
            case Channel.TimeAttack: audio.PlayTimeAttack(Id); break;
            // Plain lands here, as would a channel added to the enum without a case.
            default: audio.Play(Id); break;
        }
    }
}
