using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Game.Battle.Effects;
using Everward.Model.Numbers;
using SkiaSharp;

namespace Everward.Game.Battle.Fighters;

/// <summary>
/// What is seen of the hero or an arena fighter: body, bars, buff icons and the places that skills start from. It is the
/// pooled root, and the <see cref="Fighter"/> that moves it hangs below it. Only the body is mirrored.
/// </summary>
public class FighterView : Node2D
{
    const float IconScale = 0.36f;

    // Offsets for a fighter who faces left.
    static readonly Vector2 PetAnchor = new(1.05f, 1.25f);
    static readonly Vector2 IceShotAnchor = new(-0.6f, 0.7f);
    static readonly Vector2 LaserAnchor = new(-0.7f, 0.7f);
    static readonly Vector2[] SwordAnchors = [new(0.6f, -0.3f), new(1, 0.2f), new(1.2f, 0.7f), new(1, 1.2f), new(0.6f, 1.7f)];

    readonly Gauge hpBar;
    readonly Gauge shieldBar;
    readonly SpriteNode atkBuffIcon;
    readonly SpriteNode starShieldIcon;
    readonly RigNode blink;
    readonly RigNode teleport;

    public FighterView()
    {
        (Layer, SortByY) = (WorldLayers.Fighters, true);
        AniController = Add(new PlayerAniController());
        CameraShake = Add(new CameraShake());
        Plate = Add(new Node2D { Layer = WorldLayers.Gauges });
        hpBar = Plate.Add(new Gauge(new SKColor(0x6C, 0xD8, 0x3C)) { Position = new(0, -0.3f) });
        shieldBar = Plate.Add(new Gauge(new SKColor(0x7C, 0xD4, 0xFF)) { Position = new(0, -0.19f), Visible = false });
        atkBuffIcon = Plate.Add(Icon("atkBuff", x: 0.5f));
        starShieldIcon = Plate.Add(Icon("starShield", x: -0.5f));
        blink = AddFlourish("HeroBlink");
        teleport = AddFlourish("HeroTeleport");
    }

    public PlayerAniController AniController { get; }

    public CameraShake CameraShake { get; }

    public bool IsRight
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            AniController.Scale = new(value ? -1 : 1, 1);
            AniController.HideBaseAttackEffect();
        }
    }

    /// <summary>Where his spirit floats.</summary>
    public Vector2 PetPosition => Anchor(PetAnchor);

    public Vector2 SkillIceShotPos => Anchor(IceShotAnchor);

    public Vector2 SkillLaserAttackPos => Anchor(LaserAnchor);

    public static int DimensionSwordPosCount => SwordAnchors.Length;

    /// <summary>The anchors that a cast has opened and that still wait for their blades.</summary>
    public Queue<int> ListDemensionSwordIdx { get; } = [];

    /// <summary>Holds the bars and whatever else is read and so must not be mirrored.</summary>
    protected Node2D Plate { get; }

    public Vector2 GetDimensionSwordPos(int idx) => Anchor(SwordAnchors[idx]);

    public virtual void SetHpBar(BigDouble curHp, BigDouble maxHp) => hpBar.Set(curHp, maxHp);

    /// <summary>The bar shows while something is left of the shield.</summary>
    public void SetShieldBar(BigDouble current, BigDouble maximum)
    {
        shieldBar.Set(current, maximum);
        shieldBar.Visible = current > 0;
    }

    public void ShowBuffIcons(bool atkBuff, bool starShield) =>
        (atkBuffIcon.Visible, starShieldIcon.Visible) = (atkBuff, starShield);

    public void PlayAfterTelePortEffect() => blink.Player.PlayDefault(loop: false);

    /// <summary>Appears or vanishes in a column of light.</summary>
    public void Teleport(bool arrives)
    {
        teleport.Player.Play(arrives ? "stage_move_start" : "stage_move_end");
        ShowBody(arrives);
    }

    protected void ShowBody(bool isOn) => AniController.ActiveSelf = Plate.Visible = isOn;

    protected RigNode AddFlourish(string rigName) => Add(new RigNode(rigName) { Layer = WorldLayers.Effects });

    protected override void OnShow() => ShowBody(true);

    static SpriteNode Icon(string skillCode, float x) =>
        new(skillCode) { Position = new(x, -0.27f), Scale = new(IconScale), Visible = false };

    Vector2 Anchor(Vector2 offset) => WorldPosition + offset * AniController.Scale;
}
