using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Net;
using Everward.Game.Net.Client;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Equipment.Runes;

/// <summary>
/// The six runes, one to a tab, each levelled with its own goods. Levels are saved a second after the button is let go, also
/// when the tab changes meanwhile, and at once when the screen closes. The tab chosen last is kept on the device.
/// </summary>
public sealed partial class UIPopup_Rune : FullScreenPanel
{
    public const string TabPreference = "rune";

    const string LevelSound = "룬성공";

    // The first level comes a second after the press, then one every 0.05 s.
    static readonly HoldRhythm Rhythm = new(60, 3);

    // The runes wait a little longer than the equipment before the stats are rebuilt with their toast.
    const float RebuildAfter = 0.5f;

    readonly DelayedSave pendingSave;
    readonly PendingMissions missions = new();
    readonly TabBar tabs;
    readonly KitButton levelUp;

    // The source line of each rune, worked out when first shown: it reads the temple's table, which a frame should not.
    readonly Dictionary<int, string> sources = [];
    Image? picture;

    public UIPopup_Rune()
    {
        pendingSave = Add(new DelayedSave(Save) { RebuildAfter = RebuildAfter });
        tabs = Ui.SideTabs(Chosen, RuneRules.All.Select(rune => (Ui.Live(() => TabCaption(rune)), (string?)RuneRules.TypeOf(rune))));
        foreach (var rune in RuneRules.All)
        {
            tabs[rune - 1].Detailed(Ui.Live(() => TabCount(rune)), "countText").Dotted(RuneRules.BadgeOf(rune));
            tabs[rune - 1].Caption.Named("levelText");
        }

        levelUp = Ui.Primary("text_levelup").Named("RecevieBtn").Wide(260).Sounding(null).UnlessLocked(MenuLock.RUNE_LOCK)
            .DimmedUnless(() => RuneRules.CanAfford(Rune)).Repeats(LevelUp, pendingSave, Rhythm)
            .Guided("TutorialGuideRuneUpgrade");
        Add(Build());
    }

    /// <summary>The rune shown, from 1.</summary>
    public int Rune => tabs.Selected + 1;

    static DataManager Data => DataManager.Instance;

    string Type => RuneRules.TypeOf(Rune);

    protected override void OnCreate()
    {
        base.OnCreate();
        tabs.Select(Math.Clamp(PrefsUtil.GetInt(TabPreference, 1), 1, RuneRules.Count) - 1, notify: false);
        this.On(NotifyInfo.Resume, () =>
        {
            if (IsActive && levelUp.Hold!.IsRunning) levelUp.Hold.Stop();
            pendingSave.Flush();
        });
    }

    protected override void OnShown()
    {
        DelayedSave.ClearSharedFlags();
        sources.Clear();
        RedDotManager.Instance.Recount(BadgeRule.RedDotRune);
    }

    protected override void OnHidden()
    {
        levelUp.Hold!.Stop();
        pendingSave.Flush();
        RedDotManager.Instance.Recount(BadgeRule.RedDotRune);
        UIControlManager.Instance.ShowTimePackageOf("Goodsrune" + Rune, "runeStat");
    }

    static string TabCaption(int rune) => $"{Ui.Tr(RuneRules.TypeOf(rune))} Lv.{RuneRules.LevelOf(rune)}";

    /// <summary>"Held : 400/30": the rune's goods and the price of its next level.</summary>
    static string TabCount(int rune) =>
        $"{Ui.Tr("ownCountText")} : {GameUtil.GetCommaFormat(RuneRules.Held(rune), "rune")}/"
        + GameUtil.GetCommaFormat(RuneRules.Current(rune)?.upgradeCost ?? 0, "rune", true);

    // A tab change ends a hold; what it levelled waits for its second as usual.
    void Chosen(int tab)
    {
        levelUp.Hold!.Stop();
        PrefsUtil.SetInt(TabPreference, tab + 1);
    }

    bool LevelUp()
    {
        if (!GameEnvironment.Current.Platform.Network.IsReachable)
        {
            NetworkManager.API.Failures.Restart(NetworkError.ErrorText, atTitle: UIManager.Instance.QuitGame);
            return false;
        }

        var (rune, held) = (Rune, RuneRules.Held(Rune));
        var empty = Ui.Raw(Ui.Tr("empty_goods2", Ui.Tr(Type)));
        if (Refuse.If(held <= 0, empty) || Refuse.If(RuneRules.IsMaxed(rune), "default_maxlevel")
            || RuneRules.Current(rune) is not { } row || Refuse.If(row.upgradeCost > held, empty)) return false;

        Data.Goods[RuneRules.GoodsOf(rune)] -= row.upgradeCost;
        RuneRules.RecordOf(rune).Level++;
        AudioManager.Instance.Play(LevelSound);
        if (picture is not null) Showcase.Celebrate(picture);
        missions.Report("Goodsrune" + rune, (int)row.upgradeCost);
        missions.Report("runeStat");
        RedDotManager.Instance.Recount(BadgeRule.RedDotRune);
        return true;
    }

    void Save()
    {
        var sent = missions.Snapshot();
        // A failed save leaves the runes among the records that the next sync carries.
        NetworkManager.API.SaveRune(_ => missions.Stored(sent), sent);
    }
}
