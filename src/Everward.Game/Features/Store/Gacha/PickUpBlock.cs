/*
 * Offers the choice of a favoured skill once the account has made enough skill draws. The button
 * and the cells read the stored choice live, so a tap in the popup shows on both without any call
 * between them.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>Names the favoured skill on the skill banner, and opens the choice of one.</summary>
public sealed class PickUpBlock : Widget
{
    readonly Dialog choice;

    public PickUpBlock()
    {
        // The candidates are read once, here; the closing lambda may name `choice` because it runs
        // only after the assignment.
        choice = Ui.Popup("gacha_pickup", () => choice!.SetActive(false), 900,
            Ui.Paragraph("gacha_pickup_hint").Centered(),
            Ui.Well(Ui.Grid(4, SkillPickUp.Candidates.Select(Choice)))).Hidden();
        var button = Ui.Button(ButtonSkin.Special, Ui.Live(Caption), () => choice.SetActive(true)).Small().Named("pickup");
        AddRange(button.Live(_ => button.Icon.Picture = ChosenCode ?? "icon-star"), choice);
        ShowWhen(() => DataManager.Instance.Account.draw_skill >= SkillPickUp.DrawsNeeded);
    }

    static string? ChosenCode => DrawKind.Skill.CodeAt(SkillPickUp.Chosen);

    protected override void OnHide() => choice.SetActive(false);

    static string Caption() =>
        ChosenCode is { } code ? $"{Ui.Tr("text_select_skill")} : {Ui.Tr(code)}" : Ui.Tr("gacha_pickup_none");

    /// <summary>
    /// An index that names no skill yields null in place of a cell. Tapping the cell already chosen
    /// clears the choice.
    /// </summary>
    static Column? Choice(int totalIndex) => DrawKind.Skill.CodeAt(totalIndex) is not { } code ? null : Ui.Lines(
        new ItemCell().Set("skill", code).Named($"pickup{totalIndex}").At(Anchor.Center)
            .Does(() => SkillPickUp.Toggle(totalIndex))
            .Live(cell => cell.IsSelected = cell.IsEquipped = SkillPickUp.Chosen == totalIndex),
        Ui.Note(code).Centered());
}
