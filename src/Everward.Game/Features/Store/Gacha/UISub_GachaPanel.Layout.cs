/*
 * Builds the banner from the kind's Art: a spotlit showcase, the level bar with its help button,
 * the reward row and two draw buttons. Build runs once, and what changes afterwards is given as
 * lambdas, such as the badges, the stage lock and the next reward. The buttons call Draw,
 * GetReward and ShowToolTip of the same class.
 */
using Everward.Engine.Assets;
using Everward.Engine.Widgets;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using SkiaSharp;

namespace Everward.Game.Features.Store.Gacha;

public sealed partial class UISub_GachaPanel
{
    const float FloatSeconds = 3;

    /// <summary>A banner's colour, and the items that it flaunts: one large and one at each side.</summary>
    (SKColor Hue, string Centre, string Left, string Right) Art => kind.Key switch
    {
        "weapon" => (new SKColor(0xFFE8623C), "w_item33", "w_item22", "w_item27"),
        "equip" => (Theme.Blue, "d_item29", "g_item25", "s_item25"),
        "skill" => (Theme.Violet, "hero", "meteor", "blackHole"),
        _ => (Theme.Jade, "o_item29", "o_item21", "o_item25"),
    };

    Panel Build() => new Panel(kind.TitleKey, null,
            Showcase().Grows(),
            Ui.Row(new DrawLevelBar(kind).Grows(), Ui.Help(ShowToolTip)),
            RewardRow(),
            Ui.Footer(
                DrawButtons.For(kind, DrawKind.SmallBatch, ButtonSkin.Secondary, Draw)
                    .Badged(() => kind.HasTicketsToSpend).Guided($"TutorialGuide{kind.Goal}"),
                DrawButtons.For(kind, LargeBatch, ButtonSkin.Primary, Draw)))
        .With(panel => panel.Title.Skin = new RibbonSkin(Shading.Shade(Art.Hue)));

    /// <summary>
    /// The phases 0, 1 and 2 keep the three pictures from swaying in step. Kinds other than skill
    /// pass null in place of the pick-up block.
    /// </summary>
    Widget Showcase() => Ui.Spotlight(Art.Hue,
        new Radiance { Color = Theme.White.Faded(0.25f), Reach = 0.48f },
        Floating(Ui.Icon(Art.Left, 130).Pinned(Anchor.Left, 8, 120), phase: 1),
        Floating(Ui.Icon(Art.Right, 130).Pinned(Anchor.Right, -8, 120), phase: 2),
        Floating(Ui.Icon(Art.Centre, 330).Pinned(Anchor.Center, y: -20), phase: 0),
        kind == DrawKind.Skill ? new PickUpBlock().At(Anchor.Bottom) : null,
        Ui.Lock(Ui.Live(() => Ui.Tr("stage_notclear", Gates.StageOf(DrawKind.SkillGate)))).When(() => kind.IsStageLocked));

    /// <summary>
    /// Sways the picture between -3 and 3 once every 3 seconds, shifted by 2 radians per phase. At
    /// time 0.75 the sine of phase 0 is taken at Tau × 0.75 / 3, a quarter turn, so the rotation is
    /// 3.
    /// </summary>
    Image Floating(Image item, int phase) =>
        item.Live(_ => item.Rotation = 3 * (float)Math.Sin(Runtime.Clock.Time * Math.Tau / FloatSeconds + 2 * phase));

    Row RewardRow()
    {
        var (cell, caption) = (new ItemCell(84), Ui.Text().Wrapped());
        var claim = Ui.Free("gacha_claim", GetReward).Small().Sounding(null).DimmedUnless(() => CanClaim).Badged(() => CanClaim);
        return Ui.Row(Ui.Stack(new Radiance { Color = Theme.Gold }.When(() => CanClaim), cell), caption.Grows(), claim)
            .Padded(Theme.Gap).Skinned(BoxSkin.Well).When(() => LevelReward.Next(kind) is not null).Live(_ =>
            {
                // With no reward left the condition above hides the row, and the cell and caption
                // keep their last content.
                if (LevelReward.Next(kind)?.Row is not { } row) return;
                cell.Set(row.Reward.ToGoodsItem());
                // Comes after Set so that the blank stands: a reward of 1 shows no number, one of
                // 2 keeps it.
                if (row.gachaRewardCount <= 1) cell.Count = "";
                caption.Text = Ui.Tr("gacha_reward", row.gachaLv);
            });
    }
}
