using System.Numerics;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Sound;

namespace Everward.Game.Battle.Skills;

/// <summary>The working effect of an active skill. Once bound with <see cref="SetData"/>, it acts alone.</summary>
public abstract class SkillBase : Effect
{
    /// <summary>The area of most skills, around the spot that they land on.</summary>
    public static readonly Vector2 WideArea = new(4, 2.6f);

    string? hum;

    protected SkillBase(string rigName) : base(rigName)
    {
        Rig.Player.Completed += OnClipCompleted;
        Rig.Player.EventFired += (_, name) =>
        {
            if (name == HitEvent) OnHitEvent();
        };
    }

    /// <summary>Set by <see cref="SetData"/> in the frame of the spawn, before any hook can need it.</summary>
    protected SkillCast Cast { get; private set; } = null!;

    protected Fighter Caster => Cast.Caster;

    /// <summary>Whom it was cast at; null for a skill that acts on its caster.</summary>
    protected ITarget? Target { get; set; }

    /// <summary>Its number among the effects of one cast, from 0.</summary>
    protected int Index { get; private set; }

    public void SetData(SkillCast cast, ITarget? target, int index = 0)
    {
        (Cast, Target, Index) = (cast, target, index);
        Begin();
    }

    protected abstract void Begin();

    protected virtual void OnHitEvent() { }

    protected virtual void OnClipCompleted(string clip) { }

    /// <summary>In a bout, most skills strike without a sound over their victim.</summary>
    protected static bool IsArena => ContentKinds.Current is { IsBout: true };

    protected static void Play(SkillSound sound) => sound.Play();

    /// <summary>Starts a lasting sound, which ends with the effect at the latest.</summary>
    protected void StartHum(string id) => AudioManager.Instance.Play(hum = id);

    protected void StopHum()
    {
        if (hum is not null) AudioManager.Instance.Stop(hum);
        hum = null;
    }

    protected TargetArea AddArea(Vector2 size, Vector2 offset = default, bool isSwept = false) =>
        Add(new TargetArea(isSwept) { Size = size, Position = offset });

    protected override void OnHide() => StopHum();
}
