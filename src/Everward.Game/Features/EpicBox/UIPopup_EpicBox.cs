/*
 * Keeps two separate choices: the kind marked on a card, which becomes the saved preference only
 * in SettingEpicBox, and the kind and level whose rates are browsed, which touch nothing outside
 * this screen. OnShow loads the saved kind, and the cards then change it in memory. ShowToolTip
 * and Browse set what to look at and then call SetToolTip, which refills the list. Level, progress
 * and keys are read live from the records, so they need no refresh call.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.EpicBox;

/// <summary>
/// The epic box's level, how far the keys spent have brought it toward the next, and the choice of the kind that opens;
/// each kind's rewards and rates can be browsed level by level. A choice counts only once confirmed.
/// </summary>
public sealed class UIPopup_EpicBox : UIBase
{
    const float PopupWidth = 1120;
    const float RatesWidth = 860;
    const float RatesHeight = 820;
    const string VisitGoal = "epicBoxSelect";

    /// <summary>
    /// The order matters: KindCard picks the colour and picture by index, and adds 2 to it for the
    /// widget names.
    /// </summary>
    static readonly string[] Kinds = [EpicBoxRules.Plain, EpicBoxRules.Grand];

    readonly Dialog ratePanel;
    readonly RecyclingList<DBData.EpicBoxItemInfo> rates = EpicBoxTooltipAdapter.Create();

    public UIPopup_EpicBox()
    {
        var bar = Ui.Bar(Theme.Teal, 34).Named("processSlider");
        bar.Live(_ =>
        {
            var (done, span) = Progress;
            // Without a row the span is 0, and the bar reads full instead of dividing by zero. A
            // level from 100 to 300 keys at 150 spent shows 50/200, a quarter full.
            bar.Set(span <= 0 ? 1 : (float)done / span, $"{done}/{span}");
        });
        var level = Ui.Stack(Ui.Icon("icon-star", 92), Ui.Heading(Ui.Live(() => $"{EpixBoxLevel}")).Centered().Named("LevelText").At(Anchor.Center))
            .Sized(92, 92);
        var summary = Ui.Row(
                level,
                Ui.Column(
                    Ui.Strong(Ui.Live(() => Ui.Tr("epicbox_level", EpixBoxLevel))),
                    bar,
                    Ui.Note("epicbox_levelHelp")).Spaced(Theme.SmallGap).Grows(),
                Ui.Row(Ui.Icon("epicBox_coin", 44), Ui.Strong(Ui.Live(CoinsText)).Named("EpicBoxText")).Spaced(Theme.SmallGap))
            .Spaced(Theme.WideGap).Padded(Theme.Gap).Skinned(BoxSkin.Well);

        ratePanel = Ui.Popup(Ui.Live(() => Ui.Tr(ToolTipCode + "RateInfo")), CloseToolTip, RatesWidth,
                Ui.Row(
                    Ui.IconButton("icon-back", () => Browse(-1)).Named("PrevBtn"),
                    Ui.Heading(Ui.Live(() => $"Lv. {TapNumber}")).Centered().Named("GradeText").Grows(),
                    Ui.IconButton("icon-forward", () => Browse(1)).Named("NextBtn")),
                rates.Grows())
            .Tall(RatesHeight);
        ratePanel.Named("ToolTipPannel").Hidden();

        Add(Ui.Popup("epicbox_title", Hide, PopupWidth,
                summary,
                Ui.Row([.. Kinds.Select(KindCard)]).Spaced(Theme.WideGap),
                Ui.Footer(Ui.Primary("epicbox_confirm", SettingEpicBox).Sounding(null).Named("EpicBoxConfirm")))
            .Holding(ratePanel));
    }

    /// <summary>The kind chosen on this screen, not yet the one that opens.</summary>
    public string EpixBoxType { get; private set; } = EpicBoxRules.Plain;

    /// <summary>
    /// The level whose rates are listed. It starts at the player's level and moves only by
    /// browsing.
    /// </summary>
    public int TapNumber { get; private set; } = 1;

    public string ToolTipCode { get; private set; } = EpicBoxRules.Plain;

    static int EpixBoxExp => EpicBoxRules.Experience;

    /// <summary>
    /// Null while the keys spent reach no row's threshold; the level then reads 1 and the progress
    /// 0 of 0.
    /// </summary>
    static EpicBoxInfo? mTableInfo => EpicBoxRules.LevelRow(EpixBoxExp);

    static int EpixBoxLevel => mTableInfo?.gachaLv ?? 1;

    /// <summary>
    /// The plain kind's row count bounds the browsing of both kinds.
    /// </summary>
    static int MaxTapCount => TableManager.Instance.EpicBoxInfoData.GetByType(EpicBoxRules.Plain).Count;

    static (int Done, int Span) Progress => mTableInfo is { } row ? EpicBoxRules.Progress(row, EpixBoxExp) : (0, 0);

    static string CoinsText() =>
        $"{Ui.Tr("count_epicgacha")} : {Ui.Tr("text_num", GameUtil.GetCommaFormat(DataManager.Instance.Goods.EpicBoxCoin, "", true))}";

    protected override void OnShow()
    {
        // Drops a choice that was left unconfirmed when the screen last closed.
        EpixBoxType = EpicBoxRules.Kind;
        ratePanel.SetActive(false);
        QuestManager.Instance.AddQuestProgressPoint(VisitGoal, 1, isTutorialMission: true);
    }

    Widget KindCard(string kind, int at)
    {
        var card = Ui.Tap("EpicBoxType" + (at + 2), () => OnclickEpicBoxType(kind),
            Ui.Column(
                Ui.Stack(new Store.Gacha.Radiance { Color = at == 0 ? Theme.Violet : Theme.Gold, Reach = 0.5f },
                    Ui.Icon(at == 0 ? "epicBox2On" : "epicBox3On", 150).At(Anchor.Center)).High(170),
                Ui.Heading(kind + "RateInfo").Centered().Named($"EpicBoxTitle{at + 2}Text"),
                Ui.Row(Ui.Icon("epicBox_coin", 36), Ui.Strong(Ui.Live(() => Ui.Tr("epicbox_costPerBox", GameUtil.GetCommaFormat(EpicBoxRules.CostOf(kind))))))
                    .Spaced(Theme.SmallGap).Justified(Align.Center),
                Ui.Secondary("epicbox_rates", () => ShowToolTip(kind)).Named("RateButton" + (at + 2)).Small())
                .Spaced(Theme.Gap).Padded(Theme.Gap));
        // Skin and check mark both compare with the chosen kind live, so a tap only has to set
        // EpixBoxType for both cards to follow.
        card.Live(widget => widget.Skin = EpixBoxType == kind ? Selected : BoxSkin.Card)
            .Holding(Ui.Icon("icon-check", 56).Pinned(Anchor.TopRight, -8, 8).Named("EpicBoxSelectObj").When(() => EpixBoxType == kind));
        return card.Grows();
    }

    static readonly BoxSkin Selected = BoxSkin.Card with { Border = Theme.Gold, BorderWidth = 5 };

    void OnclickEpicBoxType(string kind) => EpixBoxType = kind;

    void SettingEpicBox()
    {
        // The preference must be written first, because the refresh decides by the saved kind's
        // price whether the box can be opened. The last call is a toggle: it closes this screen
        // because the screen is showing, and for the same reason skips the refusal during an
        // automatic run.
        PrefsUtil.SetString(EpicBoxRules.KindPreference, EpixBoxType);
        EpicBoxManager.Instance.RefreshEpicBox();
        EpicBoxManager.Instance.OnClickEpicBoxSetting();
    }

    void ShowToolTip(string kind)
    {
        // Kind and level must both be set before SetToolTip, which looks up the row by them.
        ToolTipCode = kind;
        TapNumber = EpixBoxLevel;
        ratePanel.SetActive(true);
        SetToolTip();
    }

    void CloseToolTip() => ratePanel.SetActive(false);

    void Browse(int step)
    {
        // Wraps at both ends: with 10 levels, back from 1 goes to 10 and forward from 10 goes to
        // 1.
        TapNumber = TapNumber + step < 1 ? MaxTapCount : TapNumber + step > MaxTapCount ? 1 : TapNumber + step;
        SetToolTip();
    }

    void SetToolTip()
    {
        var row = TableManager.Instance.EpicBoxInfoData.GetByType(ToolTipCode).FirstOrDefault(level => level.gachaLv == TapNumber);
        // A level without a row for this kind shows an empty list. The percentages are the table's
        // own rate texts, not worked out from the weights that the draw uses, so a change to one
        // does not carry over to the other.
        rates.SetListItemTotalCount(row is null ? [] : EpicBoxRules.RatesOf(row));
    }
}
