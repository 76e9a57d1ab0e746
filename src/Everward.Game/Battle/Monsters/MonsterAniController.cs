using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Physics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Model.Numbers;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Game.Battle.Monsters;

/// <summary>A monster's figure, shadow, health bar and hit area, all fitted to its rig. It stands at the figure's feet.</summary>
public sealed partial class MonsterAniController : Node2D
{
    const float ShadowWidth = 120 / PixelsPerUnit;
    const float TrunkShare = 0.8f;
    const float FlankShare = 0.3f;
    const float LeastBossHeight = 1.8f;
    const float ToeRoom = 0.3f;
    const float BarGap = 0.16f;
    const float NumberGap = 0.3f;
    const float HighestNumber = 3;
    const float FlashSeconds = 0.1f;
    const float HitScatter = 0.3f;
    const float HitEffectSeconds = 0.7f;
    const float GreatEffectSeconds = 1.5f;
    const float FadeInSeconds = 0.25f;

    // The bar's fill at no health, as a share of the full one: a sliver stays until the bar goes with its monster.
    const float LeastHealthShare = 0.1471653f / 1.783074f;

    static readonly SKColor Flash = SKColors.White.WithAlpha(0xB0);
    static readonly SKColor Health = new(0xF2, 0x48, 0x4F);

    readonly MonsterFSM monster;
    readonly RigNode figure;
    readonly SpriteNode shadow;
    readonly Gauge hpBar;
    readonly Collider2D hitArea;

    GreatBoss? great;
    RigNode? shield;
    float height;
    float trunk;
    float flashLeft;
    bool flashes;

    public MonsterAniController(MonsterFSM monster)
    {
        this.monster = monster;
        SortByY = true;
        shadow = Add(new SpriteNode("ground-shadow") { Layer = WorldLayers.Ground });
        figure = Add(new RigNode());
        Statuses = Add(new StatusVisuals());
        hpBar = Add(new Gauge(Health) { Width = 80, Least = LeastHealthShare });
        hitArea = Add(Collider2D.Box(Vector2.One));
        figure.Player.EventFired += (_, name) => OnClipEvent(name);
        figure.Player.Completed += OnClipCompleted;
    }

    public StatusVisuals Statuses { get; }

    /// <summary>From the monster's position to where attackers walk: a boss is met at its front, lest they hide it.</summary>
    public Vector2 AimOffset =>
        great?.AimOffset ?? (monster.IsBoss ? new(Facing * trunk * FlankShare * monster.Scale.X, 0) : Vector2.Zero);

    /// <summary>The middle of the figure, in the world.</summary>
    public Vector2 HitPoint => Above(height / 2);

    /// <summary>Where damage numbers appear, in the world.</summary>
    public Vector2 NumberPoint => Above(Math.Min(height + NumberGap, HighestNumber));

    /// <summary>1 to the right, -1 to the left. Figures are drawn facing left.</summary>
    int Facing => -Math.Sign(figure.Scale.X);

    /// <summary>Lit white for a moment by a hit.</summary>
    public bool IsFlashing => figure.Brush.Flash != SKColors.Empty;

    /// <summary>The clip that its figure plays.</summary>
    internal string? Clip => figure.States.State;

    /// <summary>The bar over its head.</summary>
    public Gauge HpBar => hpBar;

    /// <param name="flashes">False where the content draws its monsters in a look of its own, which hits leave as it is.</param>
    public void SetMonsterSkinData(MonsterInfo row, SKColor tint, bool flashes = true)
    {
        great = GreatBoss.Of(row.type);
        this.flashes = flashes;
        Position = great?.FeetOffset ?? Vector2.Zero;

        figure.SetRig(HasPatterns ? row.skinName : $"Animator{row.skinName}");
        figure.Brush.Tint = tint;
        figure.Brush.Flash = SKColors.Empty;
        figure.Brush.Alpha = 0;
        flashLeft = 0;
        figure.Visible = shadow.Visible = true;
        hpBar.Visible = false;
        Statuses.HideAll();
        FitToFigure();
    }

    public void SetRendererFlipX(bool facesRight) =>
        figure.Scale = figure.Scale with { X = (great?.FacesRight ?? facesRight) ? -figure.Scale.Y : figure.Scale.Y };

    /// <summary>The bar shows from the first hit on.</summary>
    public void SetHpBar(BigDouble current, BigDouble maximum)
    {
        hpBar.Set(current, maximum);
        hpBar.Visible = true;
    }

    public void SetHitColor()
    {
        // A great boss is hit so often that it would never be anything but white.
        if (great is not null || !flashes) return;

        figure.Brush.Flash = Flash;
        flashLeft = FlashSeconds;
    }

    public void ShowHitEffect(string rigName, string? clip = null)
    {
        if (!Vfx.ShowsSparks) return;

        var scatter = new Vector2(RandUtil.Range(-HitScatter, HitScatter), RandUtil.Range(-HitScatter, HitScatter));
        var effect = ShowEffect(rigName, HitPoint + scatter, HitEffectSeconds);
        if (clip is not null) effect.Rig.Player.Play(clip);
    }

    public void OnOffGuildRaidShieldEff(bool isOn)
    {
        if (isOn) shield ??= Add(new RigNode("RaidShield") { AutoPlay = true, Order = 1 });
        shield?.SetActive(isOn);
    }

    public void BossStartEffet() => ShowEffect("BossStart", WorldPosition, GreatEffectSeconds);

    /// <summary>Vanishes in a puff, or, if the player has switched those off, only falls.</summary>
    public void PlayDeath()
    {
        hpBar.Visible = false;
        hitArea.SetActive(false);
        figure.States.Play(HasPatterns ? "die" : "Dead");
        if (great is not null || !Visibility.DeathEffects) return;

        figure.Visible = shadow.Visible = false;
        var size = monster.MonsterInfo.monSize switch { "small" => 0.8f, "large" => 1.5f, _ => 1 };
        ShowEffect("MonsterDeath", WorldPosition, GreatEffectSeconds).Scale = monster.Scale * size;
        AudioManager.Instance.PlayDie("몬스터사망음");
    }

    protected override void OnUpdate()
    {
        shadow.Brush.Alpha = figure.Brush.Alpha = Math.Min(1, figure.Brush.Alpha + FrameClock.DeltaTime / FadeInSeconds);
        if (flashLeft > 0 && (flashLeft -= FrameClock.DeltaTime) <= 0) figure.Brush.Flash = SKColors.Empty;
    }

    /// <summary>An effect that is no skill, and so shows whatever the player has chosen for those.</summary>
    static Effect ShowEffect(string rigName, Vector2 position, float seconds)
    {
        var effect = Vfx.Show(rigName, position, seconds);
        effect.Rig.Visible = true;
        return effect;
    }

    Vector2 Above(float units) => WorldPosition + new Vector2(0, units * monster.Scale.Y);

    void FitToFigure()
    {
        var scale = (great?.Height ?? Math.Max(figure.Height, monster.IsBoss ? LeastBossHeight : 0)) / figure.Height;
        trunk = figure.Painter.Bounds.Width / PixelsPerUnit * scale * TrunkShare;
        height = figure.Height * scale;

        figure.Scale = new(scale);
        shadow.Scale = new(trunk / ShadowWidth);
        Statuses.Scale = new(Math.Clamp(height, 1, 2));
        hpBar.Position = new(0, height + BarGap);
        hitArea.Size = new(trunk, height + ToeRoom);
        hitArea.Position = new(0, (height - ToeRoom) / 2);
        hitArea.SetActive(true);
    }
}
