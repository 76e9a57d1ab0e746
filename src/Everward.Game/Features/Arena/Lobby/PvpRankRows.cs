using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Game.Features.Arena.Lobby;

/// <summary>The marks of the first three places: a crown in gold, silver or bronze.</summary>
public static class Medals
{
    static readonly SKColor[] Colors = [Theme.Gold, new(0xFFCFDDF0), new(0xFFD08A4E)];

    /// <summary>A crown for places 1 to 3, else the place in words, as <paramref name="words"/> puts it if given.</summary>
    public static Widget Of(Func<string> rank, Func<string, string>? words = null)
    {
        var crown = Ui.Icon("icon-crown", 52).Live(icon =>
        {
            var place = Place(rank());
            var isMedal = place is >= 1 and <= 3;
            icon.Alpha = isMedal ? 1 : 0;
            if (isMedal) icon.Tint = Colors[place - 1];
        });
        var text = Ui.Strong(Ui.Live(() => Place(rank()) is >= 1 and <= 3 ? "" : words?.Invoke(rank()) ?? Ui.Tr("text_rankinfo", rank())))
            .Centered();
        // The crown's colour alone is hard to read at a glance, so the first three also carry their number.
        var number = Ui.Caption(Ui.Live(() => Place(rank()) is var place and >= 1 and <= 3 ? place.ToString(CultureInfo.InvariantCulture) : ""))
            .Centered().Colored(Theme.White);
        return Ui.Stack(crown.At(Anchor.Center), number.At(Anchor.Center, y: 8), text.At(Anchor.Center)).Sized(88, 60);
    }

    static int Place(string rank) => int.TryParse(rank, NumberStyles.Integer, CultureInfo.InvariantCulture, out var place) ? place : 0;
}

/// <summary>What every arena ranking row shows: place, hero, name, points and tier; a subclass adds a line of its own.</summary>
public abstract class PvpRankRow : Row
{
    readonly RigView preViewSkeleton = ArenaRules.Figure();
    readonly Label nickTxt = Ui.Strong().Literal();
    readonly Label scoreTxt = Ui.Note();
    readonly Image TierImage = Ui.Icon(null, 56);
    DBData.Pvp mItemData = new();

    protected PvpRankRow(Widget extra)
    {
        AddRange(
            Medals.Of(() => mItemData.rank),
            Ui.Stack(preViewSkeleton).Sized(76, 76).Skinned(BoxSkin.Well).With(box => box.ClipsChildren = true),
            Ui.Column(nickTxt, scoreTxt, extra).Spaced(4).Grows(),
            TierImage);
        this.AsListRow();
        Gap = Theme.Gap;
    }

    /// <summary>Every part is filled anew, so a recycled row keeps nothing of the entry it showed before.</summary>
    public virtual void SetItemData(DBData.Pvp entry)
    {
        mItemData = entry;
        nickTxt.Text = entry.nick;
        scoreTxt.Text = Ui.Tr("text_pvpPoints", GameUtil.GetCommaFormat((long)ArenaRules.Points(entry.max)));
        TierImage.Picture = ItemPictures.NameOf("tier", ArenaRules.GetTier(ArenaRules.Points(entry.point)));
        ArenaRules.Dress(
            preViewSkeleton, ArenaRules.Worn(entry.skin_item, ArenaRules.WeaponPart), ArenaRules.Worn(entry.skin_item, ArenaRules.ArmorPart));
    }
}

/// <summary>A row of the lobby's ranking, with the six skills that the player fights with.</summary>
public sealed class PvpDetailRankItem : PvpRankRow
{
    readonly Image[] skillImages;

    public PvpDetailRankItem() : this([.. Enumerable.Range(0, 6).Select(_ => Ui.Icon(null, 40))]) { }

    PvpDetailRankItem(Image[] skillImages) : base(Ui.Row(skillImages).Spaced(4)) => this.skillImages = skillImages;

    public override void SetItemData(DBData.Pvp entry)
    {
        base.SetItemData(entry);
        string[] slots = [entry.skillslot1, entry.skillslot2, entry.skillslot3, entry.skillslot4, entry.skillslot5, entry.skillslot6];
        foreach (var (image, code) in skillImages.Zip(slots))
        {
            image.Picture = string.IsNullOrEmpty(code) ? null : ItemPictures.NameOf("skill", code);
            image.SetActive(image.Picture is not null);
        }
    }
}

/// <summary>A row of the ranking screen's arena tab, with the hero's level and guild.</summary>
public sealed class PvpRankItem : PvpRankRow
{
    readonly Label levelTxt;

    public PvpRankItem() : this(Ui.Note().Named("levelTxt")) { }

    PvpRankItem(Label levelTxt) : base(levelTxt) => this.levelTxt = levelTxt;

    public override void SetItemData(DBData.Pvp entry)
    {
        base.SetItemData(entry);
        levelTxt.Text = ArenaRules.LevelLabel(entry.exp, entry.gname);
    }
}

/// <summary>A row of the tier table: emblem, name, points, the points of the weekly reset and the weekly reward.</summary>
sealed class PvpRewardRankItem : Row
{
    readonly Image TierImage = Ui.Icon(null, 64);
    readonly Label titleTxt = Ui.Strong();
    readonly Label scoreTxt = Ui.Note();
    readonly Label resetTxt = Ui.Note();
    readonly Label RewardTxt = Ui.Strong();

    public PvpRewardRankItem()
    {
        AddRange(
            TierImage,
            Ui.Column(titleTxt, scoreTxt, resetTxt).Spaced(2).Grows(),
            Ui.Row(Ui.Icon(ItemPictures.NameOf("goods", "dia"), 40), RewardTxt).Spaced(4));
        this.AsListRow();
        Gap = Theme.Gap;
    }

    public void SetItemData(TierInfo tier, int index)
    {
        titleTxt.Text = GameUtil.GetTranString(TransType.Name, tier.s_code);
        var from = Ui.Tr("text_pvpPoints", GameUtil.GetCommaFormat((long)tier.point));
        scoreTxt.Text = index == 0
            ? from + " " + Ui.Tr("text_andAbove")
            : from + " ~ " + Ui.Tr("text_pvpPoints", GameUtil.GetCommaFormat((long)tier.f_point_max));
        RewardTxt.Text = GameUtil.GetCommaFormat((long)tier.reward, "dia");
        resetTxt.Text = Ui.Tr("text_resetinfo") + " : " + Ui.Tr("text_pvpPoints", GameUtil.GetCommaFormat((long)tier.resetpoint));
        TierImage.Picture = ItemPictures.NameOf("tier", tier.s_code);
    }
}

/// <summary>The first three of the ranking, standing on their places.</summary>
public sealed class Podium : Row
{
    readonly (RigView Figure, Label Name, Widget Place)[] places;

    public Podium()
    {
        places = [.. Enumerable.Range(1, 3).Select(Place)];
        // Second, first, third, as on a podium.
        AddRange(places[1].Place, places[0].Place, places[2].Place);
        Gap = Theme.Gap;
        Justify = Align.Center;
    }

    /// <summary>A place without an entry shows nobody, rather than whoever stood there at the last load.</summary>
    public void Set(IReadOnlyList<DBData.RankRow> ranking)
    {
        foreach (var (i, (figure, name, place)) in places.Index())
        {
            var entry = ranking.FirstOrDefault(row => row.rank == (i + 1).ToString(CultureInfo.InvariantCulture));
            place.SetActive(true);
            figure.SetActive(entry is not null);
            name.Text = entry?.nick ?? "";
            if (entry is not null)
                ArenaRules.Dress(figure, ArenaRules.Worn(entry.skin_item, ArenaRules.WeaponPart), ArenaRules.Worn(entry.skin_item, ArenaRules.ArmorPart));
        }
    }

    static (RigView, Label, Widget) Place(int rank)
    {
        var figure = ArenaRules.Figure();
        figure.SetActive(false);
        var name = Ui.Strong().Literal().Centered();
        var rankText = rank.ToString(CultureInfo.InvariantCulture);
        var place = Ui.Column(
                Ui.Stack(figure).High(rank == 1 ? 190 : 160),
                Medals.Of(() => rankText),
                name)
            .Spaced(4).Padded(Theme.SmallGap).Skinned(BoxSkin.Glass).Wide(220).Named($"Rank{rank}Panel");
        place.SetActive(false);
        return (figure, name, place);
    }
}
