/*
 * Builds the widget tree of the costume screen: side tabs, the hero's figure, the costume grid, a
 * column with the default or detail panel, and a tier list over the page. Build runs from the
 * constructor and assigns the tabs, grid and tier panel that the handlers in the class use later.
 * A chosen cell goes through ItemSelect and the Costume message to Select, which sets ItemCode.
 * The panels aren't told of this: their live texts and conditions read Row and Record, both looked
 * up from ItemCode.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Costumes;

public sealed partial class UIPopup_Costume
{
    const float FigureScale = 1.45f;
    const float TierListWidth = 720;
    const float TierListHeight = 640;
    const float DetailArtSize = 280;

    /// <summary>
    /// Assigned in Build, not by an initializer. Type, NotifyList and OnShown use these fields
    /// without a null check, so Build must come first.
    /// </summary>
    TabBar tabs = null!;
    RecyclingList<CostumeInfo> grid = null!;
    Dialog tierPanel = null!;
    readonly RigView preview = new("Player") { IsMirrored = true };

    Widget Build()
    {
        // The order carries meaning: Type takes index 0 for armor and the other tab for weapons,
        // and the badges below are attached by the same indexes.
        tabs = Ui.SideTabs(OnClickCostumeTapButton, ("costume_tabArmor", "icon-costume"), ("costume_tabWeapon", "w_item8"));
        tabs[0].Dotted(CostumeRules.ArmorBadge);
        tabs[1].Dotted(CostumeRules.WeaponBadge);
        grid = CostumeItem.Grid(ItemSelect);

        var tiers = Ui.List(() => new CostumeStatItem(), (CostumeStatItem item, CostumeStatInfo tier) => item.SetItemData(tier));
        // The close button's lambda reads the tierPanel field when it is pressed, by which time
        // this assignment is done.
        tierPanel = Ui.Popup("costume_tierList", () => tierPanel.SetActive(false), TierListWidth,
                Ui.Strong(Ui.Live(() => Ui.Tr("costume_pointsNow", PointsText()))).Centered(), tiers.Grows())
            .Tall(TierListHeight);
        tierPanel.Named("StatPanel").Hidden();
        // The rows are set once. Later changes in points reach them through each row's own OnSync.
        tiers.SetItems(TableManager.Instance.CostumeStatInfoData);

        // The return button only redraws the figure with the worn look; it neither takes a costume
        // off nor clears the choice. The button beside it toggles the tier list.
        var figure = Ui.Spotlight(Theme.Violet,
            new Radiance { Color = Theme.White.Faded(0.2f), Reach = 0.5f },
            preview.With(rig => rig.Scale = FigureScale).At(Anchor.Bottom, 0, -150),
            Ui.Icon("ground-shadow", 200).At(Anchor.Bottom, 0, -118),
            Ui.Row(
                Ui.Secondary("costume_return", SetBaseSkin).UnlessLocked(MenuLock.COSTUME_LOCK).Named("CostumeReturnBtn").Grows(),
                Ui.Secondary("costume_tierButton", () => tierPanel.SetActive(!tierPanel.ActiveSelf)).Named("StatStatPanelButton").Grows())
                .Pinned(Anchor.Bottom, 0, -16).Margined((16, 0)));

        // The tier list is a sibling of the page in the stack, not a child of a column, so it can
        // lie over the whole page.
        return Ui.Stack(
            Ui.Page("menu_costumes", "icon-costume", Hide,
                    Ui.Split(figure.Wide(520), grid.Grows(), Ui.Column(DefaultPanel(), DetailPanel()).Wide(500)).Spaced(Theme.WideGap))
                .WithSideTabs(tabs)
                .WithHeader(Ui.Help("Costume"), PointsChip(), new CurrencyChip(MoneyType.CostumeCoin))
                .WithChips(MoneyType.Dia),
            tierPanel);
    }

    static string PointsText() => GameUtil.GetCommaFormat(DataManager.Instance.CostumePoint, "costume_coin", true) + "P";

    static Widget PointsChip() => Ui.Row(Ui.Icon("icon-costume", 44), Ui.Strong(Ui.Live(PointsText)).Named("costumeGoodsText"))
        .Spaced(Theme.SmallGap).Padded((Theme.Gap, 4)).Skinned(BoxSkin.Well);

    /// <summary>
    /// Its condition is the exact opposite of the one on DetailPanel, so one of the two fills the
    /// column.
    /// </summary>
    Widget DefaultPanel() => Ui.Card(
            Ui.Heading("costume_pointsTitle"),
            Ui.Paragraph("costume_pointsHelp"),
            Ui.Stack(new Radiance { Color = Theme.Gold.Faded(0.5f), Reach = 0.5f }, Ui.Icon("costume_coin", 110).At(Anchor.Center)).Grows(),
            TiersReached(),
            NextTier(),
            Ui.Paragraph("costume_selectHint"))
        .Named("DefaultPanel").Grows().When(() => Row is null);

    Widget DetailPanel()
    {
        var buy = Ui.Primary("costume_buy", Buy).Sounding(null).Priced().Named("CostumeBuyBtn");
        // The price is read from the chosen row each time, since one button serves every costume.
        // With nothing chosen the last price stays, but the panel is hidden then.
        buy.Live(button =>
        {
            if (Row is { } row) button.Price.Set(row.goodsType, row.cost);
        });
        buy.DimmedUnless(() => Row is { } row && CostumeRules.CanAfford(row));
        var receive = Ui.Free("costume_receive", Receive).Sounding(null).Named("CostumeReciveBtn").Guided("TutorialGuideMenuCostumeOwn");
        // Lit only when a row is chosen, can be received here and has its mission met. Receive
        // tests the mission again and may tell the player what is missing.
        receive.DimmedUnless(() => Row is { } row && !CostumeRules.IsNeverReceivedHere(row) && CostumeRules.IsMissionMet(row));
        // Own means worn and Use means obtained. The label follows Own, and the same press takes
        // off or puts on, as WearOrTakeOff decides from that flag.
        var wear = Ui.Primary(Ui.Live(() => Ui.Tr(Record?.Own == true ? "get_clear" : "get_wear")), Wear)
            .Sounding(null).CoolingFor(0.5f).Named("CostumeOwnBtn");

        var title = Ui.Title(Ui.Live(() => Ui.Tr(ItemCode))).Named("CostumeTitleText");
        // The conditions below compare nullable values with true or false. A row without a record
        // therefore shows neither the obtained line nor any of the three buttons, because null
        // equals neither.
        return Ui.Card(
                title.Centered(),
                Ui.Row(
                        Ui.Tag(Ui.Live(() => Grade()), Theme.Violet).Live(tag => tag.Set(Grade(), Grades.Parse(Row?.grade).Color())),
                        Ui.Strong(Ui.Live(() => $"{Ui.Tr("costume_point")} : {Row?.point}P")).Named("CostumePointText"))
                    .Spaced(Theme.Gap).Justified(Align.Center),
                // The costume large, in its grade's light, fills what the few lines below leave.
                Ui.Stack(
                    new Radiance { Reach = 0.5f }.Live(rays => rays.Color = Grades.Parse(Row?.grade).Color().Faded(0.55f)),
                    new ItemCell(DetailArtSize).At(Anchor.Center).Live(cell =>
                    {
                        // Without a chosen row the cell keeps what it showed last.
                        if (Row is not { } row) return;
                        cell.Show(row.code, Grades.Parse(row.grade));
                        cell.IsEquipped = Record?.Own == true;
                    })).Grows(),
                Ui.Rule(),
                Ui.Paragraph(Ui.Live(HowToObtain)).Named("CostumeCostText").When(() => Record?.Use == false),
                Ui.Strong("costume_obtained").Colored(Theme.Jade).When(() => Record?.Use == true),
                NextTier(),
                buy.When(() => Record?.Use == false && Row?.mission == CostumeRules.Bought),
                receive.When(() => Record?.Use == false && Row?.mission == CostumeRules.Received),
                wear.When(() => Record?.Use == true))
            .Named("DetailPanel").Grows().When(() => Row is not null);
    }

    /// <summary>What the tiers reached so far add up to, stat by stat.</summary>
    static Widget TiersReached()
    {
        // Makes one line for each distinct stat, in the order of the table, and sums the reached
        // tiers of that stat on each update. Reached hp tiers of 5 and 10 give 15; a stat with no
        // reached tier shows 0. The set of lines is fixed when the panel is built.
        var tiers = TableManager.Instance.CostumeStatInfoData;
        var lines = tiers.Select(tier => tier.costumeStat).Distinct().Select(stat => new StatLine(Ui.Live(() => GameUtil.GetTranString(TransType.Name, stat)))
            .Live(line => line.Set(CostumeStatItem.ValueText(stat, tiers.Where(tier => tier.costumeStat == stat && CostumeRules.IsTierReached(tier)).Sum(tier => tier.costumeStatValue)))));
        return Ui.Section("costume_tiersReached", [.. lines]);
    }

    /// <summary>How far the points have come toward the first tier that they do not reach yet.</summary>
    static Widget NextTier()
    {
        var bar = Ui.Bar(Theme.Teal, 30);
        return Ui.Column(
                Ui.Strong(Ui.Live(() => NextTierOf() is { } tier ? Ui.Tr("costume_nextTier", CostumeStatItem.StatText(tier)) : Ui.Tr("costume_allTiers"))),
                bar.Live(_ =>
                {
                    // Progress counts from zero, not from the tier before: 30 points toward a tier
                    // at 50 fill 30 of 50. Once no tier is left, the bar is full and shows the
                    // points alone.
                    if (NextTierOf() is { } tier) bar.SetProgress(DataManager.Instance.CostumePoint, tier.condition);
                    else bar.Set(1, PointsText());
                }))
            .Spaced(Theme.SmallGap).Padded(Theme.Gap).Skinned(BoxSkin.Well);
    }

    /// <summary>
    /// Takes the first unreached tier in table order without sorting, so it is the nearest one only
    /// while the table lists its conditions in ascending order.
    /// </summary>
    static CostumeStatInfo? NextTierOf() =>
        TableManager.Instance.CostumeStatInfoData.FirstOrDefault(tier => !CostumeRules.IsTierReached(tier));

    string Grade() => Row is { } row ? GameUtil.GetTranString(TransType.Grade, row.code) : "";

    /// <summary>
    /// The order of the cases matters: a bought costume matches the first and shows its price, and
    /// the second takes the other rows with their own title text.
    /// </summary>
    string HowToObtain() => Row switch
    {
        { mission: CostumeRules.Bought } row => Ui.Tr("costume_price", GameUtil.GetCommaFormat(row.cost, row.goodsType, true), Ui.Tr(row.goodsType)),
        { } row => row.title.Localized(),
        null => "",
    };
}
