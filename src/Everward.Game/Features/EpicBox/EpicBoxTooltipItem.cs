using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.EpicBox;

/// <summary>
/// A list of possible rewards with their rates. The epic box's level screen fills it, and so may any screen that shows
/// what a draw can give.
/// </summary>
public static class EpicBoxTooltipAdapter
{
    public static RecyclingList<DBData.EpicBoxItemInfo> Create() =>
        Ui.List(() => new EpicBoxTooltipItem(), (EpicBoxTooltipItem row, DBData.EpicBoxItemInfo entry) => row.SetItemData(entry));

    /// <summary>Shows the entries from the first.</summary>
    public static void SetListItemTotalCount(this RecyclingList<DBData.EpicBoxItemInfo> list, IEnumerable<DBData.EpicBoxItemInfo> entries) =>
        list.SetItems(entries, keepPosition: false);
}

/// <summary>One possible reward: its picture, grade and tier, its name, how many, and the chance of it.</summary>
public sealed class EpicBoxTooltipItem : Row
{
    const string RaidRelic = "RaidArtifact";
    const string Fishing = "fishing";

    readonly ItemCell productImg = new(80);
    readonly Label titleTxt = Ui.Strong();
    readonly Label countTxt = Ui.Note();
    readonly Label rateTxt = Ui.Heading().RightAligned().Colored(Theme.Teal);

    public EpicBoxTooltipItem() =>
        this.AsListRow().High(96).Spaced(Theme.Gap).AddRange(productImg, Ui.Column(titleTxt, countTxt).Spaced(2).Grows(), rateTxt.Wide(150));

    public void SetItemData(DBData.EpicBoxItemInfo entry)
    {
        var (type, code) = (entry.type, entry.code);
        var isRelic = code.Contains(RaidRelic, StringComparison.Ordinal);
        productImg.Set(type == "goods" ? code : type, code);
        productImg.Grade = Grades.Parse(GameUtil.GetGrade(type, code) is { Length: > 0 } grade ? grade : entry.grade);
        if (isRelic) productImg.Icon.Picture = null;

        if (type == Fishing && TableManager.Instance.CollectionInfoData.FirstOrDefault(row => row.itemCode == code) is { } fish)
        {
            titleTxt.Text = fish.collectionName.Localized();
            countTxt.Text = string.Join(" ~ ", fish.collectionList.Take(2).Select(size =>
                GameUtil.ConvertToFishingUnit(float.TryParse(size, CultureInfo.InvariantCulture, out var cm) ? cm : 0)));
        }
        else
        {
            titleTxt.Text = Ui.Tr(code);
            var count = GameUtil.GetCommaFormat(entry.count, type, true);
            countTxt.Text = isRelic ? Ui.Tr("text_dungeon_raidArtifact", count) : count;
        }

        rateTxt.Text = entry.rate + "%";
    }
}
