/*
 * Builds the widget tree of the preset popup once and leaves what changes to callbacks, which read
 * ShownPage, mPresetType and mPresetPage each time they are evaluated. Presses lead to handlers
 * such as ChoosePage, ToggleSpirit and Save. These write to the page or to the page number, and
 * the callbacks then pick up the new values without a rebuild.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.Features.Loadouts.Presets;

public sealed partial class UIPopup_Preset
{
    const int AwakeningsPerForm = 10;
    const int LastSpiritForm = 4;

    static readonly string[] Spirits = ["sp_item1", "sp_item2", "sp_item3", "sp_item4"];

    /// <summary>
    /// Integer division gives one form per ten levels, up to form 4: level 9 gives 0, level 25
    /// gives 2, level 40 and above give 4. The level is that of one shared record, so the four
    /// spirits change form together.
    /// </summary>
    static int SpiritForm => Math.Min(SpiritOf("spiritUpgrade").level / AwakeningsPerForm, LastSpiritForm);

    /// <summary>
    /// A code without a record yields a new one that is not in the list, so it is good for reading
    /// but a change to it would be lost.
    /// </summary>
    static DBData.Spirit SpiritOf(string code) => Data.SpiritList.Find(spirit => spirit.code == code) ?? new();

    /// <summary>
    /// The number in use comes as a callback because it changes while the button stays. Another
    /// page, for example, can move the highlight among the ability buttons.
    /// </summary>
    static KitButton NumberButton(string name, int number, Func<int> chosen, Action<int> choose) =>
        Ui.Plain(Ui.Raw($"{number}"), () => choose(number)).Named($"{name}{number}").Unless(() => chosen() == number)
            .With(button => button.MinWidth = 0)
            .Live(button => button.Look = chosen() == number ? ButtonSkin.Primary : ButtonSkin.Plain);

    Dialog Build() => Ui.Popup(Ui.Live(() => Ui.Tr("PresetTitle", Ui.Tr(mPresetType))), Hide, 1400,
        Ui.Footer(Enumerable.Range(1, PresetRules.PageCount).Select(PageButton)),
        Ui.ListRow(
            Ui.IconTile("icon-preset"),
            Ui.Heading(Ui.Live(() => ShownPage.name)).Literal().Named("NameText").Grows(),
            Ui.Secondary("preset_rename", AskForName).WithIcon("icon-edit").Small()),
        Ui.Split(
            Ui.Column([.. SkillGroup.Both.Select(SlotSection), SpiritSection()]).Wide(820),
            Ui.Section("preset_ability",
                Ui.Footer(Enumerable.Range(1, PresetRules.AbilityPageCount)
                    .Select(page => NumberButton("ability", page, () => ShownPage.Ability, ChooseAbilityPage))),
                abilityTotals.WhenEmpty("preset_noAbility")).Grows()),
        Ui.Row(Ui.Note("preset_sharedHint").Grows(), Ui.Primary("preset_save", Save).UnlessBusy().Wide(300)));

    KitButton PageButton(int page) => NumberButton("page", page, () => mPresetPage, ChoosePage)
        .DimmedUnless(() => !PresetRules.IsPageLocked(page))
        .LockedWhile(() => PresetRules.IsPageLocked(page), () => Ui.Tr("stage_notclear", PresetRules.StageOfPage(page)));

    /// <summary>
    /// The page number is read at the press, so the picker edits the page on show even before that
    /// choice is saved.
    /// </summary>
    Widget SlotSection(SkillGroup group) => Ui.Tap($"{group.Type}Slots",
        () => PresetSkillPicker.Open(group, PresetSkillPicker.PresetMode, mPresetPage),
        Ui.Section(group.TitleKey, SkillSlotCell.RowOf(group, 116, () => group.SlotsOf(ShownPage)).Justified(Align.Start))
            .Holding(Ui.Icon("icon-edit", 32).Pinned(Anchor.TopRight, -Theme.WideGap, Theme.SmallGap)));

    Column SpiritSection() => Ui.Section("preset_spirit", Ui.Footer(Spirits.Select(SpiritButton))).Named("SpiritObj")
        .When(() => PresetRules.OffersSpirits(mPresetType));

    CommandButton SpiritButton(string code) => Ui.Tap(code, () => ToggleSpirit(code), Ui.Lines(
            new ItemCell(116, stretches: true).Live(cell =>
            {
                // The picture key joins code and form, so sp_item2 at form 3 asks for sp_item2_3.
                cell.Show($"{code}_{SpiritForm}", Grades.Of("spirit", code));
                (cell.Level, cell.IsOwned) = ($"Lv.{SpiritOf(code).level}", SpiritOf(code).use);
                cell.IsSelected = cell.IsEquipped = ShownPage.Spirit == code;
            }),
            Ui.Text(code).Centered()))
        .Requires(() => SpiritOf(code).use, "empty_spirit");
}
