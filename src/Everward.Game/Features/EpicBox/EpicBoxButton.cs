/*
 * Shows the epic box on the stage by reading EpicBoxManager, and hands each tap back to it;
 * nothing is drawn or paid here. State arrives in two ways: OnSync reads the manager's current
 * animation for the picture, the brightness and the idle bob, while the Drawn event starts
 * PlayDraw once for each draw. The pulse begun in OnShow only writes a number, which OnSync turns
 * into movement.
 */
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Effects;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.EpicBox;

/// <summary>
/// The epic box at the bottom right of the stage: tap to open one, switch it to open by itself, and the level screen
/// above. What a draw gave rises out of the box and fades.
/// </summary>
public sealed class EpicBoxButton : Widget
{
    const float BoxSize = 78;
    const float PrizeSize = 84;
    const float PrizeRise = 60;
    const float PrizeSeconds = 1.6f;
    const float ShakeSeconds = 0.45f;
    const float IdleBob = 3;
    const float IdlePeriod = 1.2f;

    readonly Image box = Ui.Icon(null, BoxSize);
    readonly Radiance glow = new Radiance { Color = Theme.Gold, Reach = 0.6f }.Named("EpicBoxEffect");
    readonly ItemCell prize = new ItemCell(PrizeSize).Named("EpicItemToastImg");
    /// <summary>
    /// Holds the glow and the box picture together, so that the bob and the shake move both.
    /// </summary>
    readonly Widget lid;
    float bob;

    public EpicBoxButton()
    {
        static EpicBoxManager Box() => EpicBoxManager.Instance;

        var coins = Ui.Row(Ui.Icon("epicBox_coin", 22), Ui.Label(Ui.Live(CoinsText), Theme.OverArt with { Size = 16 }).Named("EpicBoxTxt"))
            .Spaced(2).Padded((8, 0)).High(26).Skinned(UI.Kit.Skins.BoxSkin.Well);
        lid = Ui.Stack(glow.Floating().Margined(-24).Hidden(), box.At(Anchor.Center)).Sized(BoxSize, BoxSize);
        // The tap stays enabled during a draw: the manager ignores it while its lock holds and
        // refuses it while a draw is still being saved.
        var tap = Ui.Tap("EpicBoxButton", () => Box().OnClickEpicBox(),
                lid.Pinned(Anchor.Top, 0, -14),
                Ui.OverArt("epicbox_title").Centered().High(30).Margined((6, 4)).With(caption => caption.AlignY = Align.End))
            .Sized(116, 92).Skinned(UI.Kit.Skins.ButtonSkin.Plain).Sounding(null).Guided("TutorialEpicBoxInfo");
        // The automatic run is heard by its draws alone: the switch itself is silent.
        var auto = Ui.Switch("EpicBoxAuto", () => Box().isEpicAuto, _ => Box().OnclickEpicBoxAuto()).With(toggle => toggle.Sound = null);
        var setting = Ui.IconButton("icon-info", () => Box().OnClickEpicBoxSetting(), size: 44).Sounding(null).Named("EpicBoxSetting")
            .Guided("TutorialEpicBoxSelect");

        AddRange(
            Ui.Column(tap, coins.At(Anchor.Center)).Spaced(2).At(Anchor.Bottom),
            auto.Pinned(Anchor.TopLeft, -14, -44),
            setting.Pinned(Anchor.TopRight, 10, -48),
            prize.Pinned(Anchor.Top, 0, -PrizeSize - 24).Hidden());
        // The manager is a singleton that outlives this widget, so OnDestroy must take the handler
        // off again.
        EpicBoxManager.Instance.Drawn += PlayDraw;
    }

    static string CoinsText() =>
        $"{GameUtil.GetCommaFormat(DataManager.Instance.Goods.EpicBoxCoin, "", true)}/{GameUtil.GetCommaFormat(EpicBoxRules.Cost)}";

    /// <summary>
    /// A stored kind other than the grand one gets the plain box's pictures.
    /// </summary>
    static string Picture(bool isOpen) => EpicBoxRules.Kind switch
    {
        EpicBoxRules.Grand => isOpen ? "epicBox3On" : "epicBox3Off",
        _ => isOpen ? "epicBox2On" : "epicBox2Off",
    };

    protected override void OnShow() => this.Pulse(IdlePeriod, t => bob = t);

    protected override void OnDestroy() => EpicBoxManager.Instance.Drawn -= PlayDraw;

    /// <summary>
    /// After a draw the box stays open until the manager sets another state. The offset is written
    /// only while idle, so a draw leaves the lid at its last bob.
    /// </summary>
    protected override void OnSync()
    {
        base.OnSync();
        var manager = EpicBoxManager.Instance;
        var animation = manager.Animation;
        box.Picture = Picture(animation != EpicBoxAnimation.None);
        box.Alpha = animation == EpicBoxAnimation.None ? 0.8f : 1;
        if (animation == EpicBoxAnimation.Idle) lid.Offset = new Vector2(0, -IdleBob * bob);
    }

    void PlayDraw(Model.Records.DBData.GoodsItem line, EpicBoxAnimation animation)
    {
        // What was drawn always rises out of the box; the shake, the glow and the burst can be switched off.
        if (Visibility.BoxEffects) Shake(animation);
        prize.Set(line);
        prize.Grade = Grades.Parse(line.grade);
        prize.SetActive(true);
        this.Tween(PrizeSeconds, t =>
        {
            // Twice the time makes the rise end halfway, after 0.8 seconds. At t = 0.25 the ease
            // gives 0.875, so the prize is 52.5 up.
            prize.Offset = new Vector2(0, -PrizeRise * Ease.OutCubic(Math.Min(1, 2 * t)));
            // Opaque for the first 1.2 seconds, then fading over the last 0.4: t = 0.9 gives 0.4.
            prize.Alpha = t < 0.75f ? 1 : (1 - t) / 0.25f;
        }, Ease.Linear, done: () => prize.SetActive(false));
    }

    void Shake(EpicBoxAnimation animation)
    {
        // The rarity sets the strength of both movements; a common draw shakes at 1, without glow
        // or burst.
        var strength = animation switch { EpicBoxAnimation.Gacha3 => 3f, EpicBoxAnimation.Gacha2 => 2f, _ => 1f };
        glow.Color = animation == EpicBoxAnimation.Gacha3 ? Theme.Gold : Theme.Violet;
        glow.SetActive(animation is EpicBoxAnimation.Gacha2 or EpicBoxAnimation.Gacha3);
        this.Tween(ShakeSeconds, t =>
        {
            // Three full swings that die out as t nears 1. The scale below swells once and peaks
            // halfway, at 1.24 for strength 3. Both end at rest, so nothing has to be reset.
            lid.Rotation = MathF.Sin(t * MathF.PI * 6) * (1 - t) * 0.08f * strength;
            lid.Scale = 1 + MathF.Sin(t * MathF.PI) * 0.08f * strength;
        }, Ease.Linear, done: () => glow.SetActive(false));
        if (strength > 1) TouchBurst.PlayOn(lid);
    }
}
