/*
 * Builds the hero's card as one large button for the profile panel, with a smaller button for the
 * ranking inside it. Nearly all the texts are live functions over DataManager, so no message or
 * refresh call is needed here when the data changes. The nested Face picks its costume when it
 * syncs and clips the portrait when it paints.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.UI.Main.Parts;

/// <summary>The hero's face, name, level, rank and power.</summary>
sealed class ProfileCard : Widget
{
    const float FaceSize = 112;
    const string PlainCostume = "costume_1";

    public ProfileCard()
    {
        // The empty case is tested first so that an empty code is not looked up as a phrase; the
        // row below hides the tag in that case too.
        var tag = Ui.Tag(Ui.Live(() => Data.NameTag.Length > 0 ? Ui.Tr(Data.NameTag) : ""), Theme.Violet);
        var rank = Ui.Tap("Rank", () => UIControlManager.Instance.OnClickMenu(MainPanel.UIRanking),
            Ui.Row(Ui.Icon("icon-crown", 24), Ui.Label(Ui.Live(RankText), Theme.Body with { Size = 18 })).Spaced(6));
        var facts = Ui.Lines(
            Ui.Row(tag.With(_ => tag.MaxWidth = 150).When(() => Data.NameTag.Length > 0),
                Ui.Strong(Ui.Live(() => Data.Account.nick)).Literal().Named("NameText").Grows()).Spaced(Theme.SmallGap).High(34),
            Ui.Row(
                Ui.Text(Ui.Live(() => $"Lv.{Data.ExpLevel}")).Colored(Theme.Gold).Named("LevelText"),
                Ui.Bar(Theme.Teal, 24).Named("expSlider").Grows().Live(ShowExperience)),
            Ui.Row(rank.Sounding(null).Guided("TutorialGuideRankInfo"),
                Ui.Label(Ui.Live(PowerText), Theme.Note with { Size = 18 }).RightAligned().Named("Power").Grows()));

        this.Sized(476, FaceSize).At(Anchor.TopLeft);
        // The glass plate starts 56 from the left, behind the middle of the 112 wide portrait, and
        // its padding adds another 56 and a gap so that the facts clear the face. Change FaceSize
        // and both follow.
        Add(MenuButtons.Button(MenuEntries.Profile,
            facts.Skinned(BoxSkin.Glass).Margined(new Insets(FaceSize / 2, 4, 0, 6))
                .Padded(new Insets(FaceSize / 2 + Theme.WideGap, 0, Theme.WideGap, 2)),
            Ui.Stack(new Face().Margined(7)).Sized(FaceSize, FaceSize).Skinned(new MedalSkin(Theme.Blue)).At(Anchor.Left)
                .Marked(MenuEntries.Profile, inset: 14)));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>The share of the current level that is done; past the last level the bar stays full.</summary>
    internal static void ShowExperience(Bar bar)
    {
        // Only the upper end is limited: 0.1234 reads "12.34%", while 1.3 is cut to 1 and reads
        // "100.00%".
        var share = Math.Min(Data.ExpLevelPercent, 1);
        bar.Set(share, string.Create(CultureInfo.InvariantCulture, $"{share * 100:0.00}%"));
    }

    /// <summary>
    /// A missing rank record, a place that is not a number and a place of 0 all read as unranked.
    /// </summary>
    static string RankText() => int.TryParse(Data.MyRank?.stage, CultureInfo.InvariantCulture, out var rank) && rank != 0
        ? Ui.Tr("text_rankinfo", rank)
        : Ui.Tr("text_rankempty");

    static string PowerText() => Ui.Tr("main_power", GameUtil.GetCommaFormat(Data.PowerValue));

    /// <summary>The hero in the costume being worn, cut to a disc.</summary>
    sealed class Face() : Image("portrait")
    {
        protected override void OnSync()
        {
            // Two fallbacks follow each other: with no armor skin in use the plain costume is
            // looked up, and a costume without a skin code in the table gets "special0".
            var costume = Data.UseSkinList.Find(skin => skin.part == "armor")?.skin_name ?? PlainCostume;
            Palette = $"@body/{TableManager.Instance.CostumeInfoData.GetCostumePoint(costume)?.skincode ?? "special0"}";
        }

        protected override void Paint(SKCanvas canvas, SKSize size)
        {
            // Takes the clip off again when the method ends; without it the disc would also cut
            // whatever is drawn later on this canvas.
            using var restore = new SKAutoCanvasRestore(canvas);
            using var disc = new SKRoundRect(Box, size.Width / 2);
            canvas.ClipRoundRect(disc, antialias: true);
            base.Paint(canvas, size);
        }
    }
}
