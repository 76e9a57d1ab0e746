/*
 * Lets the player spend stones on stat items at a flat price and raise the tier that caps them.
 * The widgets are built once in the constructor and read SorvanceRules through live callbacks, so
 * a change to a record shows without a rebuild. A menu tap sets SorvPosition, Selected turns that
 * into a table row, and the detail pane, price and upgrade press all work from Selected. Level
 * presses go through SorvanceActions.StepFlat, which does not save, so pendingSave has to store
 * them; a tier-up saves by itself.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Sorvance;

/// <summary>
/// The Sorvance tier and its stat items: an item is levelled one or ten levels a press at a flat price, and the tier rises
/// once every item is at its cap, which lifts the cap.
/// </summary>
public sealed class UIElement_SorvUp : UIBase
{
    /// <summary>
    /// Table index of the row that stands for the tier. Menu lists that row whatever its type, and
    /// SorvInfoClickEvent opens the tier panel for it instead of selecting it.
    /// </summary>
    public const int TierEntry = 1;

    /// <summary>The entry that the tutorial points at for its first stat item.</summary>
    const int FirstStat = 2;

    readonly SorvanceActions actions = new();
    readonly DelayedSave pendingSave;
    readonly Dialog tierPanel;
    /// <summary>
    /// Kept as a field because OnClickEvent plays its burst on the same picture that Detail lays
    /// out.
    /// </summary>
    readonly Image icon = Ui.IconTile(null, 120);

    /// <summary>The chosen stat item's index; none when the screen opens.</summary>
    public int SorvPosition { get; private set; } = -1;

    public UIElement_SorvUp()
    {
        pendingSave = Add(new DelayedSave(() => actions.Save()));
        // Has to be assigned before the side panel is built, since Holding takes the dialog
        // itself. The dialog's own close callback reads the field later, when it is pressed.
        tierPanel = TierPanel();
        Add(Ui.SidePanel("menu_sorvance", Hide,
                Ui.Grid(5, Menu()),
                Ui.Note("sorv_selectHint").Centered().Wrapped().Named("selectInfoText").Grows().When(() => Selected is null),
                Detail().Grows().When(() => Selected is not null))
            .Holding(tierPanel));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Looked up afresh at each read. The starting position of -1 is meant to match no row, which
    /// gives null, so the hint shows in place of the detail pane. The type test keeps rows that are
    /// not stat items from being levelled here.
    /// </summary>
    SorvanceInfo? Selected => TableManager.Instance.SorvanceInfoData.FirstOrDefault(row =>
        row.index == SorvPosition && row.type == SorvanceRules.StatType);

    protected override void OnShow()
    {
        pendingSave.Flush();
        DelayedSave.ClearSharedFlags();
        UIControlManager.ShowGoods(MoneyType.SorvanStone, MoneyType.Dia);
    }

    protected override void OnHide()
    {
        // Closes the tier panel with the screen, so that it does not stand open over the items at
        // the next show.
        tierPanel.SetActive(false);
        // Once the runtime is disposed, the goods bar and the time package are left alone.
        if (Runtime.IsDisposed) return;

        UIControlManager.ShowGoods(MoneyType.Gold, MoneyType.Dia);
        // These two codes are also mission codes that SorvanceActions reports when stones are
        // spent and levels bought here, so an offer under either one is shown on leaving.
        if (Data.TimeStoreCode is "GoodsSorvanStone" or "sorvanceStat")
            UIControlManager.Instance.ShowTimePackage(Data.TimeStoreIndex);
    }

    /// <summary>Entry 1 opens the tier; the others choose a stat item by its index.</summary>
    public void SorvInfoClickEvent(int code)
    {
        // Sends the levels bought so far before the selection moves or the tier panel opens, so a
        // tier-up does not start with a delayed save still waiting.
        pendingSave.Flush();
        // The tier opens over the chosen item without a sound of its own.
        if (code == TierEntry)
        {
            tierPanel.SetActive(true);
            return;
        }

        // A second tap on the chosen item changes nothing and makes no sound.
        if (code == SorvPosition) return;
        SorvPosition = code;
        AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>
    /// Builds one entry for each stat row plus the tier row. The entries are made once, while their
    /// level text, badge and highlight are live. An item without a record reads Lv.0. The tap is
    /// silenced because SorvInfoClickEvent plays the click itself, and not for the tier.
    /// </summary>
    IEnumerable<Widget> Menu() => TableManager.Instance.SorvanceInfoData
        .Where(row => row.type is SorvanceRules.StatType || row.index == TierEntry)
        .Select(row => Ui.Tap($"entry{row.index}", () => SorvInfoClickEvent(row.index), Ui.Lines(
                Ui.Icon(row.ico_path, 72).At(Anchor.Center),
                Ui.Note(Ui.Live(() => row.index == TierEntry
                    ? Ui.Tr("text_tierinfo", SorvanceRules.TierLevel)
                    : $"Lv.{SorvanceRules.RecordAt(row.index)?.Level ?? 0}")).Centered()))
            .Padded(Theme.SmallGap).Sounding(null)
            .With(entry => { if (GuideOf(row.index) is { } guide) entry.Guided(guide); })
            .Badged(() => row.index == TierEntry && SorvanceRules.CanTierUp)
            .Live(entry => entry.Skin = row.index == SorvPosition ? BoxSkin.Highlight : BoxSkin.Section));

    /// <summary>The tutorial points at the tier for its tier-up goal and at the first item for its stat goal.</summary>
    static string? GuideOf(int entry) => entry switch
    {
        TierEntry => "TutorialGuideMenuSorvUpgrade",
        FirstStat => "TutorialGuideMenuSorvStat",
        _ => null,
    };

    /// <summary>
    /// Stays in the tree while nothing is chosen, so its callbacks handle a null Selected
    /// themselves. IsCapped swaps the MAX heading for the upgrade button: at level 30 of 50 the
    /// button shows, at 50 of 50 the heading does. A new tier raises Cap and brings the button
    /// back.
    /// </summary>
    Widget Detail() => Ui.Column(
        Ui.Spotlight(Theme.Violet, Ui.Lines(
            icon.At(Anchor.Center).Live(image => image.Picture = Selected?.ico_path),
            Ui.Title(Ui.Live(() => Selected is { } row ? SorvanceRules.TransTextInfo(row) : "")).Centered(),
            Ui.Heading(Ui.Live(() => Selected is { } row
                ? $"Lv.{SorvanceRules.LevelOf(row)} <color=#C3C3C3>/{SorvanceRules.Cap}</color>"
                : "")).Centered().Named("level"))).Grows(),
        Ui.Section("sorv_effect", Ui.Text(Ui.Live(StatText)).Named("stat")),
        Ui.Heading(Ui.Raw("<color=#FFBE00>MAX</color>")).Centered().When(() => Selected is { } row && SorvanceRules.IsCapped(row)),
        Ui.Row(new MultiplePicker([1, 10], () => SorvanceRules.Multiple, ChooseMultiple), Ui.Spacer()),
        Ui.Primary("stat_upgrade").Priced(MoneyType.SorvanStone, () => Price).Sounding(null).Named("levelup")
            .DimmedUnless(() => Price <= SorvanceRules.Stones)
            .UnlessLocked(MenuLock.SORVANCE_LOCK).Repeats(OnClickEvent, pendingSave).Guided("TutorialGuideMenuSorvStat")
            .When(() => Selected is { } row && !SorvanceRules.IsCapped(row)));

    /// <summary>
    /// Uses the same FlatStep as the purchase, so the price shown is the price charged. With a cost
    /// of 20, level 45, cap 50 and the multiple at ten, 5 levels are left and the price is 100, not
    /// 200.
    /// </summary>
    double Price => Selected is { } row ? SorvanceRules.FlatStep(row, SorvanceRules.Multiple).Price : 0;

    /// <summary>
    /// The total effect at the current level, not the gain of the next one: a statValue of 2 at
    /// level 30 gives 60. ValueOf adds "%" unless the stat is one of the flat ones.
    /// </summary>
    string StatText() => Selected is { } row
        ? $"{SorvanceRules.LabelOf(row.stat)} {SorvanceRules.ValueOf(row.stat, row.statValue * SorvanceRules.LevelOf(row))}"
        : "";

    /// <summary>
    /// Returns whether levels were bought, which the repeating button receives. It is false with no
    /// selection, no record, too few stones or a capped item, and then no burst plays.
    /// </summary>
    public bool OnClickEvent()
    {
        if (Selected is not { } row || !actions.StepFlat(row, SorvanceRules.Multiple)) return false;
        TouchBurst.PlayOn(icon);
        return true;
    }

    /// <summary>
    /// The badge is recounted after the multiple is set because CanUpgradeAny multiplies its prices
    /// by it. With 50 stones and a cost of 10, an uncapped item lights the badge at one (10 needed)
    /// but not at ten (100 needed).
    /// </summary>
    void ChooseMultiple(int multiple)
    {
        pendingSave.Flush();
        SorvanceRules.Multiple = multiple;
        RedDotManager.Instance.Recount(BadgeRule.RedDotSorvand);
    }

    /// <summary>
    /// Has three states. On the last tier the note reads MAX; below the cap the bar, hint and cost
    /// show; once IsTierUpReady holds, the button takes the place of hint and cost.
    /// </summary>
    Dialog TierPanel() => Ui.Popup("sorvUp_title", () => tierPanel.SetActive(false), 960,
        Ui.Row(
            TierSide(() => SorvanceRules.TierLevel).Grows(),
            Ui.Icon("icon-next", 56),
            TierSide(() => SorvanceRules.TierLevel + 1).Grows()),
        Ui.Bar(Theme.Teal).Live(bar => bar.SetProgress(StatSum, NeededSum)).When(() => !IsLastTier),
        Ui.Note(Ui.Live(() => IsLastTier ? "<color=#FFBE00>MAX</color>" : Ui.Tr("sorvUp_infoText"))).Centered().Wrapped()
            .Named("warning").When(() => IsLastTier || !SorvanceRules.IsTierUpReady),
        // What the tier-up will cost stays in sight while the items are still climbing to the cap.
        Ui.Price(MoneyType.SorvanStone, () => TierCost).Named("tierCost").At(Anchor.Center)
            .When(() => !IsLastTier && !SorvanceRules.IsTierUpReady),
        Ui.Primary("sorvUp_button", () => actions.TierUp()).Priced(MoneyType.SorvanStone, () => TierCost).Sounding(null)
            .Named("tierup").CoolingFor(0.2f).Guided("TutorialGuideMenuSorvUpgrade").DimmedUnless(() => SorvanceRules.CanTierUp).UnlessLocked(MenuLock.SORVANCE_LOCK)
            .When(() => !IsLastTier && SorvanceRules.IsTierUpReady))
        .Named("tierPanel").Hidden();

    /// <summary>
    /// A missing row or a cost of zero also counts as the last tier. TierUp refuses on the same
    /// conditions, so the two have to change together.
    /// </summary>
    static bool IsLastTier => SorvanceRules.TierRow(SorvanceRules.TierLevel) is not { cost: > 0 }
        || SorvanceRules.TierRow(SorvanceRules.TierLevel + 1) is null;

    static double TierCost => SorvanceRules.TierRow(SorvanceRules.TierLevel)?.cost ?? 0;

    static int StatSum => Data.SorvanceList.Where(owned => owned.Type == SorvanceRules.StatType).Sum(owned => owned.Level);

    /// <summary>
    /// Counts owned records, not table rows, as IsTierUpReady does. With a conditionLv of 50 and 4
    /// records, 200 levels are needed, so a StatSum of 185 leaves the bar short.
    /// </summary>
    static double NeededSum => (SorvanceRules.TierRow(SorvanceRules.TierLevel)?.conditionLv ?? 0)
        * Data.SorvanceList.Count(owned => owned.Type == SorvanceRules.StatType);

    /// <summary>
    /// Takes the tier as a function so that both sides move on after a tier-up without being
    /// rebuilt.
    /// </summary>
    static Column TierSide(Func<int> tier) => Ui.Section(Ui.Live(() => IsShown(tier()) ? Ui.Tr("text_tierinfo", tier()) : "MAX"),
        TierValue("sorvUp_atk", tier, row => $"{row.transformAtk}%"),
        TierValue("sorvUp_def", tier, row => $"{row.transformDef}%"),
        TierValue("sorvUp_hpRegen", tier, row => $"{row.transformHpRegen}%"),
        TierValue("sorvUp_time", tier, row => Ui.Tr("text_default_sec", row.transformTime)),
        TierValue("sorvUp_atkSpeed", tier, row => $"{row.transformAtkSpeed}%"),
        TierValue("sorvUp_moveSpeed", tier, row => $"{row.transformMoveSpeed}%"),
        TierValue("sorvUp_bonus", tier, row => $"{GameUtil.GetCommaFormat(row.statValue, "stat", true)}%"));

    /// <summary>The current tier always shows; the next only while the current one can still be left.</summary>
    static bool IsShown(int tier) => tier == SorvanceRules.TierLevel || !IsLastTier;

    /// <summary>
    /// The row is fetched only for a shown tier, and value runs only on a row that exists;
    /// otherwise the line reads "--".
    /// </summary>
    static StatLine TierValue(string caption, Func<int> tier, Func<SorvanceUpInfo, string> value) => new StatLine("").Live(line =>
        line.Set(Ui.Tr(caption), IsShown(tier()) && SorvanceRules.TierRow(tier()) is { } row ? value(row) : "--", null));
}
