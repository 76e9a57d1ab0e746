using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Costumes;

/// <summary>
/// A costume in its grid: its picture and grade, whether it is worn, obtained or chosen, and its price or how it is gained.
/// It reads the costume's record whenever it is drawn.
/// </summary>
public sealed class CostumeItem : ItemCell
{
    const int Columns = 3;
    const float CellSize = 176;
    const string TutorialGoal = "getCostume";

    readonly PriceLabel price = new() { ChecksPurse = false };
    readonly Label mission = Ui.Caption().Centered().Wrapped();
    CostumeInfo? row;

    CostumeItem() : base(CellSize, stretches: true)
    {
        price.Amount.Style = Theme.OverArt;
        Add(Ui.Stack(price.At(Anchor.Center).When(() => row is { mission: CostumeRules.Bought }),
                mission.At(Anchor.Center).When(() => row is { mission: not CostumeRules.Bought }))
            .High(44).Pinned(Anchor.Bottom, 0, -6).Margined((8, 0)).When(() => Record?.Use == false));
        this.Badged(() => row is { mission: CostumeRules.Received } shown && Record?.Use == false && CostumeRules.IsMissionMet(shown));
        this.Guided(() => IsFirstArmor && DataManager.Instance.TutorialCode == TutorialGoal);
    }

    bool IsFirstArmor => row is not null && CostumeRules.Listed(CostumeRules.Armor) is [var first, ..] && first == row;

    GameData.Costume? Record => row is null ? null : CostumeRules.RecordOf(row.code);

    /// <summary>A grid of three cells to a row, named by their costumes' codes.</summary>
    public static RecyclingList<CostumeInfo> Grid(Action<CostumeInfo> tapped) =>
        Ui.List(() => new CostumeItem(), (CostumeItem cell, CostumeInfo shown) => cell.SetItemData(shown), Columns)
            .OnItemClick(tapped);

    public void SetItemData(CostumeInfo shown) => (row, Name) = (shown, shown.code);

    protected override void OnSync()
    {
        if (row is not null) Fill(row);
        base.OnSync();
    }

    void Fill(CostumeInfo shown)
    {
        Show(shown.code, Grades.Parse(shown.grade));
        var owned = Record;
        (IsOwned, IsEquipped, IsSelected) = (owned?.Use == true, owned?.Own == true, owned?.Selected == true);
        Tier = GameUtil.GetTier("costume", shown.code);
        if (owned?.Use != false) return;

        if (shown.mission == CostumeRules.Bought)
        {
            // The grid reads a price in myriads, which keeps the dearest outfits short enough for a small cell.
            price.Set(shown.goodsType, shown.cost);
            price.Amount.Text = GameUtil.GetCommaOtherFormat(shown.cost);
        }
        else mission.Text = shown.title.Localized();
    }
}
