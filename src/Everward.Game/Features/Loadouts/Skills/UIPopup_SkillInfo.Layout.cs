/*
 * Builds the detail panel of one skill: a banner above four tabbed pages for levels, awakening,
 * dismantling and sub stats. The widgets are made once, and their texts, costs and conditions are
 * callbacks over Skill, so they follow both a change of skill and a change in its record. Presses
 * go to Buy, Awaken and Dismantle. StoneButton and ShowCost give the priced buttons a common look
 * and wording.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Skills;

public sealed partial class UIPopup_SkillInfo
{
    static double Stones => DataManager.Instance.Goods.SkillStone;

    static string Number(double value) => GameUtil.GetCommaFormat(value, null, true);

    /// <summary>
    /// The pages are given in the order of the tabs, so moving one here means moving its tab too.
    /// </summary>
    DetailPanel Build() => new("skill_details", CloseDetailPopup,
        banner, tabs, tabs.Pages(LevelPage(), AwakenPage(), DismantlePage(), SubStatPage()));

    // The card splits its height between this level and the next, so two short descriptions still fill it.
    Column LevelPage() => Ui.Column(
        Ui.Card(
            Ui.Lines(
                    Ui.Strong(Ui.Live(() => $"Lv.{Skill.Owned.Level}")),
                    Ui.Paragraph(Ui.Live(() => Skill.Describe(Skill.Owned.Level))).Named("description"))
                .Spaced(Theme.SmallGap).Justified(Align.Center).Grows(),
            Ui.Rule().When(() => !Skill.IsLevelCapped),
            Ui.Lines(
                    Ui.Strong(Ui.Live(() => $"{Ui.Tr("skill_nextLevel")}  Lv.{Skill.Owned.Level + 1}")).Colored(Theme.Green),
                    Ui.Paragraph(Ui.Live(() => Skill.Describe(Skill.Owned.Level + 1))).Colored(Theme.Muted))
                .Spaced(Theme.SmallGap).Justified(Align.Center).Grows().When(() => !Skill.IsLevelCapped),
            Ui.Row(Ui.Icon("icon-star", 28), Ui.Note("skill_capHint").Wrapped().Grows())
                .When(() => Skill is { IsLevelCapped: true, IsAwakenCapped: false }))
            .Spaced(Theme.Gap).Grows(),
        Ui.Section("skill_ownedEffect", new StatLine("").Live(ShowOwnedEffect)),
        StoneButton("text_levelup", () => Skill.LevelCost, () => Skill.IsLevelCapped).UnlessLocked(MenuLock.SKILL_LOCK)
            .Repeats(() => Buy(actions.LevelUp), pendingSave).Guided("TutorialGuideMenuSkillskillUpgrade"));

    /// <summary>
    /// The price is in dust for a mythic skill and in copies of the skill itself for others. At the
    /// last step the cost is 0, so the check of means passes by itself; that is why the cap has a
    /// requirement of its own. The look depends on CanAwaken, which also asks that the skill is
    /// owned.
    /// </summary>
    Column AwakenPage() => Ui.Column(
        awakenSteps,
        Ui.Primary("equip_awaken", Awaken).Priced().DimmedUnless(() => Skill.CanAwaken).Badged(() => Skill.CanAwaken)
            .Live(button => ShowCost(button, "equip_awaken", Skill.IsAwakenCapped,
                Skill.IsMythic ? MoneyType.SkillDust.Key() : Skill.Code, Skill.AwakenMeans, Skill.AwakenCost))
            .UnlessLockedSilently(MenuLock.SKILL_LOCK)
            .Requires(() => Skill.AwakenMeans >= Skill.AwakenCost, "equip_emptygoods")
            .Requires(() => !Skill.IsAwakenCapped, "default_maxlevel")
            .Confirmed("skill_breakthrough"));

    Column DismantlePage()
    {
        static Column Captioned(ItemCell cell, Func<string> text) =>
            Ui.Column(cell.At(Anchor.Center), Ui.Strong(Ui.Live(text)).Centered()).Wide(200);

        // Only the buttons that copies holds at this moment get the lock, so it must have its
        // children before Build runs.
        foreach (var button in copies.Children.OfType<CommandButton>()) button.UnlessLockedSilently(MenuLock.SKILL_LOCK);
        // Previews the trade before it is made: with 12 copies, 5 of them chosen and a dismantle
        // value of 20, the captions read 12 (-5) and +100. The upper limit of the choice follows
        // the count, so it shrinks after a dismantling.
        return Ui.Column(
            Ui.Well(
                Ui.Row(
                    Captioned(new SkillIcon(132).Live(icon => icon.SetSkill(Skill)),
                        () => $"{Skill.Owned.Count} (-{DismissValue})"),
                    Ui.Icon("icon-next", 56),
                    Captioned(new ItemCell(132).Set("skill_dust", "skill_dust"),
                        () => "+" + Number(Skill.Row.dismantle * DismissValue)))
                    .Justified(Align.Center),
                Ui.Note("skill_dismantleHint").Centered().Wrapped()).Spaced(Theme.WideGap).Justified(Align.Center).Grows(),
            copies.Live(_ => copies.Max = Skill.Owned.Count),
            Ui.Danger("skill_dismantle", Dismantle).DimmedUnless(() => DismissValue > 0)
                .CoolingFor(UIElement_Skill.DismantleCooldown).UnlessLockedSilently(MenuLock.SKILL_LOCK)
                .Requires(() => DismissValue > 0, "equip_emptydismis").Confirmed("skill_dismis"));
    }

    /// <summary>
    /// Each sub level costs the same, as the price comes from the catalogue row and not from a
    /// level table. At the cap the button disappears, and the stat lines lose their next value.
    /// </summary>
    Column SubStatPage() => Ui.Column(
        Ui.Spotlight(Theme.Violet, Ui.Lines(
            Ui.Icon(null, 132).At(Anchor.Center).Live(rune => rune.Picture = SubStatRune(Skill.Row.subRuneType)),
            Ui.Heading(Ui.Live(() => $"Lv.{Skill.Owned.Sublevel}")).Centered())).Grows(),
        Ui.Card(SubStatLine(row => (row.subStat1, row.subStatValue1)), SubStatLine(row => (row.subStat2, row.subStatValue2))),
        StoneButton("skill_subUpgrade", () => Skill.Row.subStatCost, () => Skill.IsSubLevelCapped)
            .UnlessLockedSilently(MenuLock.SKILL_SUB_LOCK).Repeats(() => Buy(actions.SubLevelUp), pendingSave, HoldRhythm.Fast)
            .When(() => !Skill.IsSubLevelCapped));

    /// <summary>
    /// The result is used directly as a picture name, so any other type, null included, falls back
    /// to rune6.
    /// </summary>
    static string SubStatRune(string type) => type is "rune1" or "rune2" or "rune3" or "rune4" or "rune5" ? type : "rune6";

    /// <summary>
    /// The effect grows evenly with the sub level: 0.5 per level at sub level 4 gives 2 now and 2.5
    /// next. The pick function chooses the stat and its value together, so that one method serves
    /// both pairs of the row.
    /// </summary>
    StatLine SubStatLine(Func<SkillItemInfo, (string Stat, double PerLevel)> pick) => new StatLine("").Live(line =>
    {
        var ((stat, perLevel), level) = (pick(Skill.Row), Skill.Owned.Sublevel);
        line.Set(Ui.Tr(stat), StatFormat.Of(stat, perLevel * level),
            Skill.IsSubLevelCapped ? null : StatFormat.Of(stat, perLevel * (level + 1)));
    });

    void ShowOwnedEffect(StatLine line)
    {
        // LevelRow returns a blank row where the table has none, so asking for one level beyond
        // the last does not fail. At the level cap the next value is left out, though a row for it
        // may exist.
        var (now, next) = (Skill.LevelRow(Skill.Owned.Level), Skill.LevelRow(Skill.Owned.Level + 1));
        line.Set(Ui.Tr(now.ownStatType), StatFormat.Of(now.ownStatType, now.ownStatValue),
            Skill.IsLevelCapped ? null : StatFormat.Of(next.ownStatType, next.ownStatValue));
    }

    /// <summary>
    /// Cost and cap are passed as callbacks because both change with each purchase while the button
    /// stays. The button itself is silent, since SkillActions plays the sound once a level has been
    /// bought. Dimming only mirrors the rules; LevelUp and SubLevelUp test ownership, cap and
    /// stones again before they take anything.
    /// </summary>
    KitButton StoneButton(string caption, Func<double> cost, Func<bool> isCapped) => Ui.Primary(caption).Priced().Sounding(null)
        .DimmedUnless(() => Skill.Owned.Use && !isCapped() && Stones >= cost())
        .Live(button => ShowCost(button, caption, isCapped(), MoneyType.SkillStone.Key(), Stones, cost()));

    /// <summary>Words a button as "caption held/cost", or as "MAX" once there is nothing left to buy.</summary>
    static void ShowCost(KitButton button, string caption, bool isCapped, string goods, double held, double cost)
    {
        (button.Caption.Text, button.Price.ActiveSelf) = (isCapped ? "MAX" : Ui.Tr(caption), !isCapped);
        // The amount is worded after Set, so that held and cost together are what remains, such as
        // 150/20, and not the cost alone.
        button.Price.Set(goods, cost);
        button.Price.Amount.Text = $"{Number(held)}/{Number(cost)}";
    }
}
