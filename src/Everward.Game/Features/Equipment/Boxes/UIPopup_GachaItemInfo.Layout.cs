/*
 * Builds the popup's widgets and binds them to the state that the rest of the class keeps. Build
 * runs once from the constructor and sets the showcase and the contents list, which are null until
 * then. Most widgets read their values through lambdas, so a change of box, count or picked row
 * shows without a rebuild. The stepper holds the chosen count, and the slider merely mirrors it
 * and writes back to it.
 */
using System.Numerics;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Boxes;

public sealed partial class UIPopup_GachaItemInfo
{
    const float OpenCooldown = 1;

    readonly Stepper stepper = new(withEnds: false);
    readonly TagLabel bubble = Ui.Tag("", Theme.Royal).Named("bubble").Pinned(Anchor.Center).Hidden();
    RecyclingList<RandomItemInfo> contents = null!;
    Showcase showcase = null!;

    Grade BoxGrade => Grades.Of(BoxRules.Kind, itemCode);

    /// <summary>
    /// The text key of the "gives" line is built from the type, so the line is hidden for a type
    /// outside these three.
    /// </summary>
    bool IsKnownType => itemType is BoxRules.Random or BoxRules.Select or BoxRules.Offline;

    static string Pieces(double count) => Ui.Tr("text_num", GameUtil.GetCommaFormat(count, BoxRules.Kind, true));

    DetailPanel Build()
    {
        showcase = new(() => (ItemPictures.NameOf(BoxRules.Kind, itemCode), BoxGrade), pictureSize: 140);
        // Filling a cell sets just its content; DrawContent does the drawing live, so the cell
        // follows the count and the picked row.
        contents = Ui.List(() => new SelectItem(ItemDetail).Live(DrawContent),
            (SelectItem cell, RandomItemInfo row) => cell.Content = row, columns: 5).OnItemClick(Pick);
        // The count must stay put while a batch is pending, since that batch opens whatever is
        // chosen when its timer ends.
        foreach (var button in stepper.Children.OfType<CommandButton>()) button.Unless(() => Data.isAutoGacha);
        return new("equip_boxes", CloseDetailPopup,
            Ui.Split(showcase.Wide(210), Description().Grows()).Spaced(Theme.Gap).High(200).Grows(0),
            Ui.Row(
                Ui.Icon("icon-sparkle", 20),
                Ui.Text(Ui.Live(() => Ui.Tr($"box_gives{itemType}"))).Grows().When(() => IsKnownType),
                Ui.Plain("box_chances", () => UIControlManager.Instance.ShowGachaItemToolTip(itemCode))
                    .Small().WithIcon("icon-info").When(() => itemType == BoxRules.Random)).High(48),
            contents.When(() => itemType != BoxRules.Offline),
            IncomePreview().When(() => itemType == BoxRules.Offline),
            Ui.Row(CountSlider().Grows(), stepper),
            Ui.Footer(
                Ui.Check("box_auto", () => autoGacha, SwitchAuto).When(() => HasManyBatches),
                Ui.Primary(Ui.Live(() => $"{Ui.Tr("box_open")} {Pieces(Chosen)}"), SaveGachaItem).Named("box_open")
                    .CoolingFor(OpenCooldown).Sounding(null).DimmedUnless(() => Chosen > 0 && !Data.isAutoGacha)
                    .UnlessLocked(MenuLock.GACHA_ITEM).Unless(RefuseIfTooFew).UnlessBusy().Unless(() => Data.isAutoGacha)
                    .Guided("TutorialGuideInventoryGachaItemSelect")),
            bubble);
    }

    void CloseDetailPopup()
    {
        // Tells the listeners to Equip that the popup closes, then hides it, which runs Leave and
        // drops any pending batch.
        EventBus.Publish(NotifyInfo.Equip, "close");
        Hide();
    }

    Column Description() => Ui.Card(
        Ui.Row(
            Ui.Tag("", Theme.Grey).Live(tag => tag.Set(GradeName(), BoxGrade.Color())),
            Ui.Spacer(),
            Ui.Strong(Ui.Live(() => Pieces(Stock))).Named("CountText")),
        Ui.Heading(Ui.Live(() => BoxName)),
        Ui.Paragraph(Ui.Live(() => Ui.Desc(itemCode))).Grows());

    /// <summary>
    /// A text entry with an empty code counts as missing; the item row's grade then stands in, or
    /// nothing without a row.
    /// </summary>
    string GradeName() => TableManager.Instance.TextInfoData.GetTextInfo(itemCode) is { code.Length: > 0 } text
        ? text.grade_text
        : Row?.itemGrade ?? "";

    Column IncomePreview()
    {
        var (cell, amount) = (new ItemCell(140).At(Anchor.Center), Ui.Title().Centered().Colored(Theme.Gold));
        return Ui.Well(cell, amount).Justified(Align.Center).Grows().Live(_ =>
        {
            // Without an income, for lack of an item row or stage row, the cell and amount keep
            // what they last showed. The count here is not rounded; Rewards rounds it on opening.
            if (itemType != BoxRules.Offline || Income is not var (type, code, count)) return;

            cell.Set(type, code);
            amount.Text = $"{Ui.Tr(code)} +{GameUtil.GetCommaFormat(count, code, true)}";
        });
    }

    /// <summary>
    /// The maximum is kept at 1 or more so that an empty stock still leaves the slider a range: a
    /// stepper maximum of 0 gives a slider from 0 to 1 standing at 0.
    /// </summary>
    KitSlider CountSlider() => Ui.Slider("count", () => Chosen, count =>
    {
        if (!Data.isAutoGacha) stepper.Value = (long)count;
    }, step: 1).Live(slider => (slider.Max, slider.Value) = (Math.Max(1, stepper.Max), Chosen));

    void DrawContent(SelectItem cell)
    {
        if (cell.Content is not { } row) return;

        // A select box shows the total for all chosen boxes: a row of 5 goods with 3 boxes reads
        // 15. The other types show what one box gives.
        var (type, code, count) = BoxRules.Picked(row, itemType == BoxRules.Select ? Chosen : 1);
        cell.Set(type, code, count);
        // Compared by reference, so a second row with the same goods is not marked too.
        cell.IsSelected = ReferenceEquals(row, picked);
    }

    /// <summary>Shows a content's name above its cell, or hides it.</summary>
    void ItemDetail(SelectItem? cell)
    {
        bubble.SetActive(cell is not null);
        if (cell?.Content is not { } row) return;

        var (panel, anchor) = (bubble.ParentWidget!.Bounds, cell.Bounds);
        bubble.Text = Ui.Tr(row.goodCode);
        // The bubble is pinned to the panel's centre, so its offset is measured from there: a cell
        // centred at 300 in a panel centred at 250 gives 50 across. Vertically it lands one wide
        // gap above the cell's top.
        bubble.Offset = new Vector2(anchor.MidX - panel.MidX, anchor.Top - Theme.WideGap - panel.MidY);
    }
}
