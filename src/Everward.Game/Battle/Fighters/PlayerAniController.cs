using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;

namespace Everward.Game.Battle.Fighters;

/// <summary>
/// A fighter's body, facing left. Each swing starts an arc whose "hit" event strikes. While he is transformed the plain body
/// is hidden, but it goes on keeping time.
/// </summary>
public sealed class PlayerAniController : Node2D
{
    const string SwingRig = "HeroSwing";
    const string KnockBackArc = "attack4ex0";
    const float TransformedArcSpeed = 2.5f;

    readonly RigNode transformedBody;
    readonly RigNode transformBurst;
    readonly RigNode walkDust;
    readonly Dictionary<string, RigNode> arcs = [];
    readonly MilliAtkAreaHelpeer plainArea;
    readonly MilliAtkAreaHelpeer knockBackArea;

    public PlayerAniController()
    {
        Add(new SpriteNode("ground-shadow") { Layer = WorldLayers.Ground });
        walkDust = Add(new RigNode("HeroWalk") { ActiveSelf = false, AutoPlay = true });
        Body = Add(new RigNode("Player"));
        transformedBody = Add(new RigNode("PlayerTransform") { Visible = false });
        transformBurst = Add(new RigNode("HeroTransform") { Layer = WorldLayers.Effects });
        Skin = Add(new SkeletonSkinAttachment(Body));
        Status = Add(new StatusVisuals());
        plainArea = Add(new MilliAtkAreaHelpeer(isKnockbackAttack: false));
        knockBackArea = Add(new MilliAtkAreaHelpeer(isKnockbackAttack: true));
        foreach (var swing in (string[])[HeroClips.Attack1, HeroClips.Attack2, HeroClips.Attack3])
        {
            arcs[swing] = Add(new RigNode(SwingRig) { Layer = WorldLayers.Effects });
            arcs[swing].Player.EventFired += OnArcEvent;
        }

        Body.Player.Started += StartArc;
    }

    public RigNode Body { get; }

    public SkeletonSkinAttachment Skin { get; }

    public StatusVisuals Status { get; }

    public bool TransformMode { get; private set; }

    /// <summary>The share of their speed that clips keep; below 1 while he is frozen. It counts from the next clip on.</summary>
    public float SlowDown { get; set; } = 1;

    float TransformedSwingSpeed =>
        TransformMode && OwnedSkills.SorvanceTier is { transformAtkSpeed: > 0 and var speed } ? speed * (float)Percent.Single : 1;

    /// <summary>Plays a clip, but only while the battle is playing.</summary>
    public void SkeletonSetAnimation(string aniName, bool loop)
    {
        if (GameManager.Instance.GameType != GameType.Playing) return;

        var isSwing = HeroClips.IsSwing(aniName);
        var speed = aniName switch
        {
            // The closing blow carries on at the pace of the swing before it, so a chill slows it once more.
            HeroClips.Attack3 => Body.Player.TimeScale,
            HeroClips.Attack1 or HeroClips.Attack2 => TransformedSwingSpeed,
            _ => 1,
        };
        Play(aniName, loop, SlowDown * speed, mix: isSwing ? 0 : null);
    }

    /// <summary>Plays a clip at once, whatever state the battle is in.</summary>
    public void SetForceSkeletonAnimation(string aniName, bool loop) => Play(aniName, loop, speed: 1, mix: 0);

    /// <summary>Stretches the reach of the plain swings.</summary>
    public void SetAtkScale(float scale) => plainArea.Scale = new(scale == 0 ? 1 : scale, 1);

    public void OnOffWalkEffect(bool isOn) => walkDust.SetActive(isOn);

    /// <summary>Drops the knock-back arc, which would otherwise swing round with him when he turns.</summary>
    public void HideBaseAttackEffect() => arcs[HeroClips.Attack3].Player.Clear();

    public void TransformModeStart()
    {
        SetTransformed(true);
        ClearArcs();
        transformBurst.Player.Play("start");
    }

    public void TransformModeEnd()
    {
        SetTransformed(false);
        transformBurst.Player.Clear();
    }

    protected override void OnHide()
    {
        ClearArcs();
        Status.HideAll();
    }

    void Play(string clip, bool loop, float speed, float? mix)
    {
        Body.Player.TimeScale = transformedBody.Player.TimeScale = speed;
        transformedBody.Player.Play(clip, loop, mix);
        Body.Player.Play(clip, loop, mix);
    }

    void SetTransformed(bool isOn) => (TransformMode, transformedBody.Visible, Body.Visible) = (isOn, isOn, !isOn);

    void ClearArcs()
    {
        foreach (var arc in arcs.Values) arc.Player.Clear();
    }

    void StartArc(string swing)
    {
        var clip = (swing, TransformMode) switch
        {
            (HeroClips.Attack1, true) => "Up_attack",
            (HeroClips.Attack2, true) => "Down_attack",
            (HeroClips.Attack1, false) => "attack2ex",
            (HeroClips.Attack2, false) => "attack3ex",
            (HeroClips.Attack3, false) => KnockBackArc,
            _ => null,
        };
        if (clip is null) return;

        arcs[swing].Player.TimeScale = TransformMode ? TransformedArcSpeed : SlowDown;
        arcs[swing].Player.Play(clip, mix: 0);
    }

    void OnArcEvent(string clip, string name)
    {
        if (name == Effect.HitEvent) (clip == KnockBackArc ? knockBackArea : plainArea).SetDamage();
    }
}
