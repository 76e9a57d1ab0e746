/*
 * Builds the chasm's panel and carries out its two purchases. Texts, prices and visibility are
 * lambdas over ChasmRules, so a level changed in the records shows without rebuilding the widgets.
 * A stat purchase changes records and coins locally and leaves the sending to the delayed save,
 * while a chasm level flushes that save and then sends its own. Both gather mission lists in one
 * shared set, which goes out with the next save.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.Features.Dungeons.Chasm;

/// <summary>
/// The chasm: its level with the four bonus stats that it grants, and the four stats that chasm coins raise one level at a
/// time. The stats' levels are saved a second after the button is let go; a chasm level is saved at once.
/// </summary>
public sealed class UIPopup_Chasm : UIBase
{
    const string UpgradeSound = "강화사운드";
    const float LevelUpCooldown = 2;

    /// <summary>The glow behind the chasm, deeper with every thirty levels.</summary>
    static readonly SKColor[] Decorations = [Theme.Teal, Theme.Blue, Theme.Violet, Theme.Red, Theme.Gold];

    readonly DelayedSave pendingSave;
    /// <summary>
    /// Kept as a field because RaiseLevel plays its burst on this same picture.
    /// </summary>
    readonly Image seal = Ui.Icon(ChasmRules.LevelCode, 120);

    /// <summary>The mission lists that stat levels have changed since the last save that went through.</summary>
    MissionResult missions = [];

    public UIPopup_Chasm()
    {
        // Made before the rows below, which are all handed this instance; RaiseLevel can then
        // flush whatever they left waiting.
        pendingSave = Add(new DelayedSave(() => Save()));
        // Of LimitText, MaxObj and receiveBtn exactly one shows: the tag at the top, the button
        // once the stats reach the row's sum, and the limit otherwise.
        var header = Ui.Card(
            Ui.Row(
                Ui.Spotlight(Theme.Teal, seal).Live(glow => glow.Skin = new SpotlightSkin(Decoration)).Sized(150, 150),
                Ui.Column(
                    Ui.Row(Ui.Heading(Ui.Live(Title)).Named("TitleText").Grows(), Ui.Help("Chasm")),
                    Ui.Grid(2, [.. Enumerable.Range(1, 4).Select(Bonus)])).Spaced(Theme.SmallGap).Grows()).Spaced(Theme.Gap),
            Ui.Row(
                new CurrencyChip(MoneyType.ChasmCoin).Named("GoodsText"),
                new CurrencyChip(MoneyType.ChasmDust).Named("GoodsSubText"),
                Ui.Spacer(),
                Ui.Text(Ui.Live(() => Ui.Tr("chasmLimitLevel", ChasmRules.Row?.sumLevel ?? 0)))
                    .RightAligned().Named("LimitText").When(() => !ChasmRules.IsAtTop && !ChasmRules.IsLevelReady),
                Ui.Tag("stat_max", Theme.Violet).Sized(160, 44).Named("MaxObj").When(() => ChasmRules.IsAtTop),
                Ui.Primary("chasm_levelUp", RaiseLevel).Sounding(null).CoolingFor(LevelUpCooldown).Wide(260)
                    .Priced(MoneyType.ChasmCoin, () => ChasmRules.Row?.Cost ?? 0, stacked: true)
                    .UnlessLocked(MenuLock.CHASM_LOCK, Button.DefaultCooldown).UnlessBusy()
                    .DimmedUnless(() => ChasmRules.CanRaiseLevel).Named("receiveBtn")
                    .When(() => ChasmRules.IsLevelReady)).Spaced(Theme.Gap));

        Add(Ui.SidePanel("menu_chasm", Hide,
            header,
            Ui.Column(ChasmRules.StatCodes.Select(code => new ChasmItem(code, LevelUp, pendingSave))).Spaced(Theme.SmallGap)));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// DecorationOf clamps to 0 to 4, so the array must keep five colours: level 30 gives 29 / 30 =
    /// 0, teal; level 31 gives 1, blue; from 121 on it stays gold.
    /// </summary>
    static SKColor Decoration => Decorations[ChasmRules.DecorationOf(ChasmRules.Level)];

    protected override void OnShow() => EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.ChasmCoin, true);

    protected override void OnHide()
    {
        if (Runtime.IsDisposed) return;

        UIControlManager.Instance.ShowTimePackageOf(ChasmRules.UpgradeGoal);
    }

    static string Title() => $"{GameUtil.GetTranString(TransType.Name, ChasmRules.LevelCode)} Lv.{ChasmRules.Level}";

    /// <summary>One of the chasm level's own stats, shown as a percentage.</summary>
    static Row Bonus(int index) => Ui.Row(
        Ui.Note(Ui.Live(() => Ui.Tr(BonusOf(index).Stat))).Grows(),
        Ui.Strong(Ui.Live(() => $"{GameUtil.GetCommaFormat(BonusOf(index).Value, null, true)}%")).Colored(Theme.Jade))
        .Spaced(Theme.SmallGap).Named($"Chasm{index}Text");

    /// <summary>
    /// Looked up anew on each call, so the bonuses follow a raised chasm level. A level without a
    /// row gives an empty name and 0.
    /// </summary>
    static (string Stat, double Value) BonusOf(int index) => ChasmRules.Row is not { } row ? ("", 0) : index switch
    {
        1 => (row.stat1, row.stat1Value),
        2 => (row.stat2, row.stat2Value),
        3 => (row.stat3, row.stat3Value),
        _ => (row.stat4, row.stat4Value),
    };

    /// <summary>
    /// Handed to each row as its purchase; true means that one level was bought. StatRefusal gives
    /// a reason whenever Row is null, so the row exists past the first check.
    /// </summary>
    bool LevelUp(string code)
    {
        if (ChasmRules.StatRefusal(code) is { } reason) return !Refuse.With(reason);

        var price = ChasmRules.Row!.SubCost;
        Data.Goods.ChasmCoin -= price;
        ChasmRules.Record(code).Level++;
        AudioManager.Instance.Play(UpgradeSound);
        EventBus.Publish(NotifyInfo.GoodsDetail, MoneyType.ChasmCoin, false);
        Count(price);
        return true;
    }

    void RaiseLevel()
    {
        if (!ChasmRules.CanRaiseLevel) return;

        // The stats bought just before go with this save, and their own save is not needed.
        pendingSave.Flush();
        // Read before the level rises, because Row follows the level: afterwards it would give the
        // next level's price, or no row.
        var price = ChasmRules.Row!.Cost;
        ChasmRules.Record(ChasmRules.LevelCode).Level++;
        Data.Goods.ChasmCoin -= price;
        AudioManager.Instance.Play(UpgradeSound);
        TouchBurst.PlayOn(seal);
        Count(price);
        // The attributes are refreshed in the save's callback, whereas the level and coins have
        // already changed locally.
        Save(() => DataManager.Attr.Refresh(true));
    }

    /// <summary>
    /// A later list under the same key replaces the earlier one.
    /// </summary>
    void Count(double price)
    {
        foreach (var (key, list) in QuestManager.Instance.AddQuestProgressPoint(ChasmRules.UpgradeGoal, DungeonRules.MissionPoints(price)))
            missions[key] = list;
    }

    /// <summary>
    /// What was sent stays in missions until a callback comes, so a save without one leaves its
    /// lists for the next.
    /// </summary>
    void Save(Action? done = null)
    {
        var sent = missions;
        NetworkManager.API.SaveChasm(_ =>
        {
            if (missions == sent) missions = [];
            done?.Invoke();
        }, sent);
    }
}
