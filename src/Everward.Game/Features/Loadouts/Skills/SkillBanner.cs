/*
 * Draws the head of the popup from whatever skill the given function returns, and repeats this
 * through the Live callback, so no caller has to push changes in. Sparkle and Celebrate run on top
 * of that: they animate the icon's scale and the ribbon, which Draw leaves alone.
 */
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Loadouts.Skills;

/// <summary>The head of the skill popup: the skill under a spotlight, its name, grade, level and copies.</summary>
sealed class SkillBanner : Row
{
    const float CheerSeconds = 1.6f;
    const float PopSeconds = 0.35f;

    readonly SkillIcon icon = new(128);
    readonly Label title = Ui.Heading();
    readonly TagLabel grade = Ui.Tag("", Theme.Grey);
    readonly Label level = Ui.Strong().Named("LevelText");
    readonly Label count = Ui.Note().Named("CountText");
    readonly Bar progress = Ui.Bar(Theme.Teal, 20);
    readonly Label cheer = Ui.Ribbon("", Theme.Orange).Pinned(Anchor.Center).Hidden();
    readonly Widget stage;

    public SkillBanner(Func<SkillState> skill)
    {
        stage = Ui.Stack(icon.At(Anchor.Center)).Sized(196, 168);
        this.Spaced(Theme.WideGap).Live(_ => Draw(skill())).AddRange(
            stage,
            Ui.Column(Ui.Row(grade, title.Grows()), Ui.Row(level.Grows(), count), progress).Grows(),
            cheer);
    }

    public void Sparkle() => TouchBurst.PlayOn(icon);

    /// <summary>Pops the icon and floats a ribbon over the banner.</summary>
    public void Celebrate(string text)
    {
        Sparkle();
        // Shrinks from one and a half times the size to normal; the easing overshoots, so the icon
        // dips slightly below 1 before it settles.
        icon.Tween(PopSeconds, t => icon.Scale = float.Lerp(1.5f, 1, t), Ease.OutBack);
        cheer.Text = text;
        cheer.SetActive(true);
        cheer.Tween(PopSeconds, t => cheer.Scale = t, Ease.OutBack);
        // The factor 4 keeps the ribbon opaque until t reaches 0.75 and fades it over the last
        // quarter: at t = 0.9 the alpha is 0.4.
        cheer.Tween(CheerSeconds, t => (cheer.Offset, cheer.Alpha) = (new Vector2(0, -40 * t), Math.Min(1, 4 * (1 - t))),
            done: () => cheer.SetActive(false));
    }

    /// <summary>
    /// Hiding can cut the pop short, and the icon would otherwise come back at the wrong size.
    /// </summary>
    protected override void OnHide() => icon.Scale = 1;

    void Draw(SkillState skill)
    {
        var owned = skill.Owned;
        // SetSkill clears the marks and sets ownership from the record, so the stars and the
        // forced IsOwned must follow it. Forcing it keeps the picture of an unowned skill at full
        // strength here.
        icon.SetSkill(skill);
        (icon.Stars, icon.IsOwned, stage.Skin) = (owned.Awaken, true, new SpotlightSkin(icon.Grade.Color()));
        grade.Set(GameUtil.GetTranString(TransType.Grade, skill.Code), icon.Grade.Color());
        title.Text = Ui.Tr(skill.Code);
        level.Text = $"<color=#31A6D4>Lv.{owned.Level}</color> / {skill.LevelCap}";
        count.Text = owned.Use
            ? $"{Ui.Tr("text_owncount")} : {GameUtil.GetCommaFormat(owned.Count, null, true)}"
            : Ui.Tr("text_ownempty");
        // The cast avoids integer division: level 30 of 40 gives 0.75 instead of 0.
        progress.Value = (float)owned.Level / skill.LevelCap;
    }
}
