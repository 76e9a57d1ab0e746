/*
 * Builds the widget tree of the spirit popup once, when the constructor calls AwakenPanel and then
 * Build. Afterwards the delegates given to Live, When and DimmedUnless read the chosen spirit, the
 * goods and SpiritRules whenever they run, so a change to a record or to mSpiritCode needs no
 * refresh call from here. Taps reach SpiritActions, directly or through handlers such as LevelUp,
 * and it tests costs and caps for itself before it changes a record. The conditions here decide
 * only what is offered, so they have to agree with those tests.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Spirits;

public sealed partial class UIPopup_Spirit
{
    static GameData.Goods Goods => DataManager.Instance.Goods;

    static string Amount(double value, string kind) => GameUtil.GetCommaFormat(value, kind);

    /// <summary>
    /// Slots are made in the order of SpiritRules.Codes and hand on their position, which
    /// selectTapSpirit turns back into a code through the same list; sorting or filtering here
    /// would make a tap choose another spirit.
    /// </summary>
    Widget Build() => Ui.Split(
        Ui.Column(SpiritRules.Codes.Select((code, index) => Slot(code, index))).Wide(300),
        Portrait().Grows(),
        Ui.Column(tabs, tabs.Pages(LevelPage(), DicePage())).Wide(640));

    /// <summary>
    /// The code is fixed when the slot is built, while level, ownership and highlight are read
    /// inside delegates. The tap has no sound of its own because selectTapSpirit plays the click,
    /// and only when the choice really changes.
    /// </summary>
    Widget Slot(string code, int index) => Ui.Tap(code, () => selectTapSpirit(index), Ui.Row(
            Ui.IconTile(null, 112).Live(tile =>
            {
                tile.Picture = SpiritRules.Picture(code);
                tile.Silhouette = SpiritRules.IsOwned(code) ? null : Theme.Abyss;
            }),
            Ui.Lines(
                Ui.Strong(code),
                Ui.Text(Ui.Live(() => $"Lv.{SpiritRules.Of(code)?.level ?? 0}")),
                Ui.Tag("", Theme.Teal).Live(tag =>
                    tag.Set(SlotStatus(code), SpiritRules.IsOwned(code) ? Theme.Teal : Theme.Grey))
                    .When(() => SlotStatus(code).Length > 0)).Grows()).Padded(Theme.SmallGap))
        .Sounding(null)
        .Live(slot => slot.Skin = code == mSpiritCode ? BoxSkin.Highlight : BoxSkin.Section).Grows();

    /// <summary>
    /// Ownership is tested first, so an unowned spirit reads as such whatever the stage page holds.
    /// An owned spirit that is not fighting gives an empty text, on which the slot hides its tag.
    /// </summary>
    static string SlotStatus(string code) =>
        !SpiritRules.IsOwned(code) ? Ui.Tr("text_spiritUnOwn") : SpiritRules.IsFighting(code) ? Ui.Tr("text_spiritOwn") : "";

    /// <summary>
    /// The fight button goes by the same isNetworkConnect flag on which ToggleFighter returns
    /// without a word. The awaken button only opens or shuts the panel; the coins are spent by the
    /// button inside it. Payback goes through AskPayBack, so the player confirms before the purse
    /// is emptied.
    /// </summary>
    Widget Portrait() => Ui.Column(
        Ui.Spotlight(Theme.Violet, Ui.Lines(
            figure.At(Anchor.Center).Live(rig => rig.SetRig(SpiritRules.Picture(mSpiritCode))),
            Ui.Title(Ui.Live(() => Ui.Tr(mSpiritCode))).Centered(),
            Ui.Row(
                    Ui.Tag(Ui.Live(() => $"Lv.{Spirit.level}/{SpiritRules.MaxLevel}"), Theme.Royal),
                    Ui.Tag(Ui.Live(() => Ui.Tr("text_spiritAwakenLevel", SpiritRules.AwakenLevel)), Theme.Violet))
                .Justified(Align.Center))).Grows(),
        Ui.Card(Ui.Paragraph(Ui.Live(Describe)).Named("StatInfoText")),
        Ui.Row(
            Ui.Note(Ui.Live(() => Ui.Tr(IsFighting ? "spirit_notown" : "spirit_own"))).Wrapped().Grows(),
            Ui.Help("abilitySpiritChange"),
            Ui.Secondary(Ui.Live(() => Ui.Tr(IsFighting ? "text_spiritUnOwn2" : "text_spiritOwn2")),
                    () => actions.ToggleFighter(mSpiritCode))
                .Sounding(null).Named("SpiritOwnBtn").CoolingFor(0.5f).Unless(() => Data.isNetworkConnect).Wide(230)),
        Ui.Footer(
            Ui.Primary("spirit_awaken", OnclickAwaken).Sounding(null).Named("AwakenBtn").Badged(() => SpiritRules.CanAwaken),
            Ui.Free("spirit_payback", AskPayBack).Named("PaybackBtn").CoolingFor(1.5f).When(() => SpiritRules.CanPayBack)));

    /// <summary>What the spirit does for the hero. Its own attack comes with its third form.</summary>
    string Describe()
    {
        if (TableItem is not { } row) return "";
        // Awakening 23 gives form 2, so the first spirit reads the text "sp_item1_2".
        var key = $"{mSpiritCode}_{SpiritRules.Form}";
        var favoured = Stat("stat", row.useStatValue);
        // Below awakening 20 the text gets one value, the favoured stat. From 20 on it gets three,
        // with the attack's rate and damage ahead of that stat, so the order of the arguments is
        // tied to the translated texts.
        if (SpiritRules.AwakenLevel < 2 * SpiritRules.LevelsPerForm) return Ui.Tr(key, favoured);

        // Whole division: spirit levels 30 to 39 all ask for skill level 3. Where no skill row is
        // found, the text shows zeros instead of failing.
        var attack = TableManager.Instance.SkillLvInfoData.GetLvToSkillInfo(Spirit.level / 10, row.spiritSkillCode);
        return Ui.Tr(key, Stat("stat", attack?.specialRate ?? 0), Stat("stat", attack?.damage ?? 0), favoured);

        static string Stat(string kind, double value) => GameUtil.GetCommaFormat(value, kind, true);
    }

    /// <summary>
    /// The ribbon and the button test the same cap from opposite sides, so one of them shows at a
    /// time. The cap comes from the current awakening's row, so an awakening that raises it brings
    /// the button back. A press changes the record at once and leaves the saving to pendingSave.
    /// </summary>
    Column LevelPage() => Ui.Column(
        Ui.Section(null, new StatLine("").Live(line =>
        {
            if (TableItem is not { } row) return;
            var level = Spirit.level;
            // With a base of 5 and 2 more per level, level 10 shows 25 now and 27 next. At the cap
            // the next value is null, as there is no further level to promise.
            line.Set(Ui.Tr(row.useStat), StatFormat.Of(row.useStat, row.useValue + row.useAddValue * level),
                level >= SpiritRules.MaxLevel ? null : StatFormat.Of(row.useStat, row.useValue + row.useAddValue * (level + 1)));
        })),
        Ui.Note("spirit_levelHint").Wrapped(),
        Ui.Spacer(),
        Ui.Ribbon("stat_max", Theme.Violet).At(Anchor.Center).Named("MaxUpgradePanel").When(() => Spirit.level >= SpiritRules.MaxLevel),
        Ui.Primary("spirit_levelup").Priced().Sounding(null).Named("levelup")
            .DimmedUnless(() => Goods.SpiritCoin >= (TableItem?.upgradeCost ?? 0))
            .Live(button => ShowCost(button, MoneyType.SpiritCoin, TableItem?.upgradeCost ?? 0))
            .UnlessLocked(MenuLock.SPIRIT_LOCK).Repeats(LevelUp, pendingSave)
            .When(() => Spirit.level < SpiritRules.MaxLevel));

    /// <summary>
    /// The check box's new value is ignored because setSpiritCoin flips the flag itself, so it must
    /// run once per tap. A boosted roll costs both goods: the spirit coins beside the box and the
    /// dice coins on the button.
    /// </summary>
    Column DicePage() => Ui.Column(
        Ui.Heading(Ui.Live(() => Ui.Tr("spiritdice_upgrade_text", Spirit.skilllevel))).Centered(),
        Ui.Section(null,
            new StatLine("").Live(line => DiceLine(line, row => (row.useStat, row.useValue, row.useAddValue))),
            new StatLine("").Live(line => DiceLine(line, row => (row.useStat2, row.useValue2, row.useAddValue2)))),
        Ui.Title(Ui.Live(() => $"{lastRoll}")).Colored(Theme.Gold).Centered().Named("DiceResultText").When(() => lastRoll > 0),
        Ui.Spacer(),
        Ui.Row(
                Ui.Check("spirit_boost", () => isSpiritCoin, _ => setSpiritCoin()).Named("SpiritCoinBaseCheckObj"),
                Ui.Spacer(),
                Ui.Price(MoneyType.SpiritCoin, () => DiceTableItem?.spiritcoinCost ?? 0).Live(price =>
                        price.Amount.Text = HeldOf(MoneyType.SpiritCoin, DiceTableItem?.spiritcoinCost ?? 0))
                    .Named("SpiritCoinGoodsObj").When(() => isSpiritCoin))
            .When(() => !IsDiceCapped),
        Ui.Ribbon("stat_max", Theme.Violet).At(Anchor.Center).Named("DiceMaxObj").When(() => IsDiceCapped),
        Ui.Primary("spirit_roll").Priced().Sounding(null).Named("dice")
            .DimmedUnless(CanRoll)
            .Live(button => ShowCost(button, MoneyType.SpiritdiceCoin, DiceTableItem?.upgradeCost ?? 0))
            .UnlessLocked(MenuLock.SPIRIT_DICE_LOCK).Repeats(RollDice, pendingSave)
            .When(() => !IsDiceCapped));

    /// <summary>
    /// A spirit without a dice row counts as capped, since its cap then reads as 0; the roll button
    /// gives way to the ribbon.
    /// </summary>
    bool IsDiceCapped => Spirit.skilllevel >= (DiceTableItem?.maxLv ?? 0);

    /// <summary>
    /// Keep this equal to the purse test in SpiritActions.RollDice, which refuses without a
    /// message. If a roll costs 10 dice coins and a boost 50 spirit coins, holding 10 and 40 dims
    /// the button until the boost is switched off.
    /// </summary>
    bool CanRoll() => DiceTableItem is { } row && Goods.SpiritdiceCoin >= row.upgradeCost
        && (!isSpiritCoin || Goods.SpiritCoin >= row.spiritcoinCost);

    void DiceLine(StatLine line, Func<SpiritDiceInfo, (string Stat, double Base, double PerLevel)> pick)
    {
        if (DiceTableItem is not { } row) return;
        var (stat, value, perLevel) = pick(row);
        // A base of 5 with 0.5 per level shows 20 at dice level 30. No next value is given,
        // because a roll adds a random number of levels.
        line.Set(Ui.Tr(stat), StatFormat.Of(stat, value + perLevel * Spirit.skilllevel), null);
    }

    static void ShowCost(KitButton button, MoneyType goods, double cost)
    {
        // The plain cost goes in first, so that the held/cost text is the last thing written to
        // the amount.
        button.Price.Set(goods, cost);
        button.Price.Amount.Text = HeldOf(goods, cost);
    }

    /// <summary>"held/cost", in the goods' own format.</summary>
    static string HeldOf(MoneyType goods, double cost) => $"{Amount(Goods[goods], goods.Key())}/{Amount(cost, goods.Key())}";

    /// <summary>
    /// With no next row only the MAX ribbon shows below the comparison. Otherwise the warning stays
    /// while LevelSum is under sumLv, then the button replaces it: for a sumLv of 100, levels 30,
    /// 30, 20 and 15 make 95 and keep the warning. NowRow! relies on the table having a row for the
    /// current level wherever it has the next one.
    /// </summary>
    Dialog AwakenPanel() => Ui.Popup("spirit_awaken", OnclickAwaken, 900,
        Ui.Row(
            AwakenSide(() => SpiritRules.AwakenLevel, "spirit_awakenNow").Grows(),
            Ui.Icon("icon-next", 56),
            AwakenSide(() => SpiritRules.AwakenLevel + 1, "spirit_awakenNext").Grows()),
        Ui.Bar(Theme.Teal).Live(bar => bar.SetProgress(SpiritRules.LevelSum, NowRow?.sumLv ?? 0)).When(HasNextAwakening),
        Ui.Note(Ui.Live(() => Ui.Tr("spirit_awakenWarning", NowRow?.sumLv ?? 0))).Colored(Theme.Coral).Centered()
            .Named("AwakenWarningObj").When(() => HasNextAwakening() && SpiritRules.LevelSum < NowRow!.sumLv),
        Ui.Primary("spirit_awaken", Awaken).Priced().Sounding(null).Named("awaken")
            .DimmedUnless(() => Goods.SpiritCoin >= (NowRow?.cost ?? 0))
            .Live(button => ShowCost(button, MoneyType.SpiritCoin, NowRow?.cost ?? 0))
            .CoolingFor(0.5f)
            .When(() => HasNextAwakening() && SpiritRules.LevelSum >= NowRow!.sumLv),
        Ui.Ribbon(Ui.Raw("MAX"), Theme.Violet).At(Anchor.Center).When(() => !HasNextAwakening()))
        .Named("AwakenPannel").Hidden();

    /// <summary>
    /// The current level's row holds the price of leaving it: going from 7 to 8 takes the cost and
    /// sumLv of row 7.
    /// </summary>
    static SpiritUpInfo? NowRow => SpiritRules.AwakenRow(SpiritRules.AwakenLevel);

    static bool HasNextAwakening() => SpiritRules.AwakenRow(SpiritRules.AwakenLevel + 1) is not null;

    /// <summary>
    /// The level comes as a function because the panel is built once; a plain number would freeze
    /// both sides. At awakening 19 the left side pictures form 1 and the right, at 20, form 2, with
    /// form 4 as the highest.
    /// </summary>
    static Column AwakenSide(Func<int> level, string caption) => Ui.Section(Ui.Live(() => Ui.Tr(caption)),
        Ui.Row(
            Ui.IconTile(null, 96).Live(tile => tile.Picture = $"{SpiritRules.Codes[0]}_{Math.Min(level() / 10, 4)}"),
            Ui.Heading(Ui.Live(() => SpiritRules.AwakenRow(level()) is null ? "MAX" : $"Lv.{level()}"))),
        AwakenStat("spiritAtk", row => row.spiritAtk, level),
        AwakenStat("spiritDef", row => row.spiritDef, level),
        AwakenStat("spiritHp", row => row.spiritHp, level),
        AwakenStat("spiritHpRegen", row => row.spiritHpRegen, level));

    /// <summary>
    /// A level without a row, such as the one after the last, shows "--" where the percentage would
    /// stand.
    /// </summary>
    static StatLine AwakenStat(string stat, Func<SpiritUpInfo, double> pick, Func<int> level) => new StatLine("").Live(line =>
        line.Set(Ui.Tr(stat), SpiritRules.AwakenRow(level()) is { } row
            ? GameUtil.GetCommaFormat(pick(row), "stat", true) + "%"
            : "--", null));
}
