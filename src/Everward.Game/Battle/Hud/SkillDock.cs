/*
 * Lays out the battle's bottom bar from the slots of SkillManager's bar. The constructor builds
 * the whole tree once; after that, conditions and live callbacks read the managers' current state,
 * and clicks are passed on to them. No skill or health state is kept here.
 */
using Everward.Engine.Widgets;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;

namespace Everward.Game.Battle.Hud;

/// <summary>The bar along the bottom: the transform gauge, the six skills, the automatic switch and the hero's health.</summary>
sealed class SkillDock : Widget
{
    const float GaugeSize = 132;

    static readonly BoxSkin Plate = new(Theme.Panel, Theme.Night, Theme.PanelRadius, Theme.Brass, 3);

    public SkillDock()
    {
        // Positions count from 0 for OnClickSkill, but from 1 for the widget names and SlotLock.
        // The query is lazy and builds new buttons each time it is run, so it is spread into the
        // row just once.
        var slots = SkillManager.Instance.Bar.Slots.Select((slot, position) =>
            new UISkillButton(slot).Named($"Skill{position + 1}").Does(() => SkillManager.Instance.OnClickSkill(position))
                .Holding(
                    Ui.Shade().When(() => slot.SkillInfo is not null && SkillManager.Instance.IsRunRushAttack),
                    Ui.Icon("icon-search", 30).Pinned(Anchor.BottomRight, -2, -2).Named("noTarget")
                        .When(() => slot is { SkillInfo: not null, Own.IsRunning: false, HasTarget: false }),
                    SlotLock(position + 1)));
        // The switch's callback ignores the value it is given; what is shown comes from
        // UseAutoSkill.
        var auto = Ui.Lines(
            Ui.Text("hud_auto").Colored(Theme.Teal).Centered(),
            Ui.Switch("AutoSkill", () => GameManager.Instance.UseAutoSkill, _ => UIControlManager.Instance.OnClickAutoSkill())
                .At(Anchor.Center));

        // The plate starts at 66, half the gauge's width, so the round button overlaps its left
        // end. Padding of 86 more puts the first skill at 152, which is 20 clear of the gauge's
        // right edge at 132.
        this.Sized(858, 150).AddRange(
            Ui.Bar(Theme.Green, 26).Named("HeroHp").Wide(488).At(Anchor.TopLeft, 154, 4).Live(ShowHealth),
            Ui.Row([.. slots, auto.Wide(84).Guided("TutorialGuideAuto")]).High(112).Skinned(Plate)
                .Margined(new Insets(GaugeSize / 2, 0, 0, 0)).Padded(new Insets(GaugeSize / 2 + 20, 0, Theme.Gap, 0))
                .With(plate => (plate.AlignY, plate.TakesInput) = (Align.End, true)),
            new TransformButton().Sized(GaugeSize, GaugeSize).At(Anchor.BottomLeft));
    }

    static Widget SlotLock(int slot) => Ui.Shade(
            Ui.Icon("icon-lock", 38).At(Anchor.Center),
            Ui.Caption(Ui.Live(() => Ui.Tr("hud_slotStage", Gates.StageOfSkillSlot(slot)))).Centered())
        .Padded((4, 0)).Named("lock").When(() => Gates.IsSkillSlotLocked(slot));

    static void ShowHealth(Bar bar)
    {
        // Calls the extension in HudParts, not this method again. With no hero the bar keeps what
        // it last showed.
        if (GameManager.Instance.Player?.PlayerFSM is { } hero) bar.ShowHealth(hero.CurHp, hero.MaxHp);
    }
}
