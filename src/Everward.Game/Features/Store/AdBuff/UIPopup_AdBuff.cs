using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Ads;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Store.AdBuff;

/// <summary>
/// Starts four hours of more experience and gold for a watched advertisement; the first time for free, as a step of the
/// tutorial. Whoever owns the removal of advertisements keeps the buff for good once it has been started.
/// </summary>
public sealed class UIPopup_AdBuff : UIBase
{
    /// <summary>Each activation starts the time over; it never adds to what is left.</summary>
    public const int BuffSeconds = 14400;

    const string TutorialGoal = "AdBuff";

    readonly RewardedAdFlow ads;

    public UIPopup_AdBuff()
    {
        ads = Add(new RewardedAdFlow { HoldsResume = false });
        var free = Ui.Free("adbuff_free", () => SaveAdBuff(isTutorail: true, "AdBuffTutorial")).Named("AdFreeButton")
            .CoolingFor(1).Guided(() => Data.TutorialCode == TutorialGoal);
        var watch = Ui.Free("adbuff_watch", OnclickAdReward).WithIcon("icon-ad").Named("AdRewardButton").CoolingFor(1);

        Add(Ui.Popup("adbuff_title", Hide, 760,
            Ui.Spotlight(Theme.Violet, Ui.Icon("icon-potion", 150)).High(210),
            Ui.Paragraph("adbuff_desc").Centered(),
            Ui.Row(Bonus("adbuff_exp", "exp"), Bonus("adbuff_gold", "gold")).Justified(Align.Center),
            free.When(() => State == BuffState.Never),
            Ui.Row(Ui.Icon("icon-clock", 40), Ui.Heading(Ui.Live(TimeText)).Named("TimeText"))
                .Spaced(Theme.SmallGap).Justified(Align.Center).High(Theme.ButtonHeight)
                .When(() => State is BuffState.Running or BuffState.ForGood),
            watch.When(() => State == BuffState.Expired)));
    }

    enum BuffState { Never, ForGood, Running, Expired }

    static DataManager Data => DataManager.Instance;

    static BuffState State => Data.AdBuffLevel <= 1 ? BuffState.Never
        : Data.Account.ad_block == "Y" ? BuffState.ForGood
        : Data.AdBuffTime > 0 ? BuffState.Running
        : BuffState.Expired;

    /// <summary>Hours, minutes and seconds of at least two digits each, such as "01:02:05" or "100:00:00".</summary>
    public static string ConvertTime(float seconds)
    {
        var whole = (long)Math.Floor(seconds);
        var (hours, minutes, rest) = (whole / 3600, whole / 60 - whole / 3600 * 60, whole % 60);
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{rest:00}");
    }

    protected override void OnHide()
    {
        if (Runtime.IsDisposed) return;

        // Looking at the buff is the tutorial's step, whether or not it was started.
        if (Data.TutorialCode == TutorialGoal) QuestManager.Instance.AddQuestProgressPoint(TutorialGoal, 1, true);
        Data.isInappBuyStatus = false;
    }

    static Widget Bonus(string caption, string type) => Ui.Column(
            Ui.Note(caption).Centered(),
            Ui.Heading(Ui.Live(() => $"+{TableManager.Instance.CommonData.Value("BuffInfo", type)}%")).Centered()
                .Colored(Theme.Green))
        .Spaced(2).Padded(Theme.Gap).Wide(240).Skinned(UI.Kit.Skins.BoxSkin.Section);

    static string TimeText() => State == BuffState.ForGood ? Ui.Tr("AdBuffAdFree") : ConvertTime(Data.AdBuffTime);

    void OnclickAdReward() => ads.ShowRewardedAd(() => SaveAdBuff(isTutorail: false, TutorialGoal));

    static void SaveAdBuff(bool isTutorail, string tag)
    {
        Data.isInappBuyStatus = false;
        if (Data.GameInfo("AdBuff") is not { } buff) return;

        buff.value = BuffSeconds;
        if (isTutorail)
        {
            buff.level = 2;
            QuestManager.Instance.AddQuestProgressPoint(TutorialGoal, 1, true);
        }

        NetworkManager.API.SaveAdBuff(_ => (Data.AdBuffLevel, Data.AdBuffTime) = (buff.level, (int)buff.value), isTutorail, tag);
    }
}
