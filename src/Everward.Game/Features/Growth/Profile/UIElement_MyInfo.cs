/*
 * Shows the character sheet and carries out the claiming and wearing of name tags. LoadPage fills
 * the page in view, from InfoStatRules for the stats or from NameTagRules for the tags. Claim and
 * GetAllNameTag change the records, add the goods to one set of changes and end in SaveClaims.
 * Wear changes the records and raises isNameTagChange, which OnHide reads to decide whether to
 * save.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Game.UI.Main.Parts;
using Everward.Model.Records;
using Everward.Model.Tables;
using TextInfo = Everward.Model.Tables.TextInfo;

namespace Everward.Game.Features.Growth.Profile;

/// <summary>
/// The hero at a glance: name, level, worn tag and look, the current stats on four tabs, and the name tags by grade.
/// Claims are saved at once; the tag worn is saved when the sheet is put away.
/// </summary>
public sealed class UIElement_MyInfo : UIBase
{
    const string VisitGoal = "myInfo";
    const string WearSound = "장비장착음";
    const string PlainCostume = "costume_1";
    const int StatTabs = 4;
    /// <summary>
    /// Must match the place of the name tags both in the tab captions and in the columns given to
    /// pages.Pages.
    /// </summary>
    const int NameTagPage = 1;

    readonly TabBar pages;
    readonly TabBar statTabs;
    readonly TabBar gradeTabs;
    readonly RecyclingList<TextInfo> stats;
    readonly RecyclingList<NameTagInfo> nameTags;
    readonly RigView preview = new("Player");
    /// <summary>
    /// The tags in the order last sorted. The row binder looks up each tag's position here, so
    /// LoadQuestInfo assigns it before SetItems receives the list.
    /// </summary>
    List<NameTagInfo> shownTags = [];

    /// <summary>A name tag has been put on since the screen opened, and is saved when it closes.</summary>
    bool isNameTagChange;

    public UIElement_MyInfo()
    {
        pages = Ui.Tabs(_ => LoadPage(), "info_tabStats", "info_tabNameTags");
        pages[NameTagPage].Dotted(RedDots.NameTag);
        statTabs = Ui.Tabs(_ => LoadStats(moveToTop: true), [.. Enumerable.Range(0, StatTabs).Select(tab => (Phrase)$"info_statTab{tab}")]);
        gradeTabs = Ui.Tabs(_ => LoadQuestInfo(), [.. NameTagRules.Grades.Select((_, tab) => (Phrase)$"nametag_grade{tab}")]);
        foreach (var (tab, grade) in NameTagRules.Grades.Index()) gradeTabs[tab].Dotted(NameTagRules.BadgeOf(grade));

        stats = Ui.List(() => new StatLine(""), (StatLine line, TextInfo row) => line.Set(row.name_text, InfoStatRules.ValueText(row.code), null));
        nameTags = Ui.List(() => new NameTagItem(Claim, Wear), (NameTagItem item, NameTagInfo row) => item.SetItemData(row, shownTags.IndexOf(row)));
        // The lock and the busy state are tested on the button, since GetAllNameTag does not ask
        // for them itself as Claim does.
        var claimAll = Ui.Primary("nametag_claimAll", GetAllNameTag).Sounding(null).Named("NameTagButton")
            .UnlessLocked(MenuLock.NAMETAG_LOCK).UnlessBusy();
        claimAll.DimmedUnless(() => NameTagRules.CanClaimAny(Grade));

        Add(Ui.SidePanel("menu_profile", Hide,
            Header(),
            pages,
            pages.Pages(
                Ui.Column(statTabs, stats.Grows()).Grows(),
                Ui.Column(gradeTabs, nameTags.Grows(), Ui.Footer(claimAll)).Grows())));
        this.OnWhileShown(NotifyInfo.MyInfo, () => stats.Refresh());
        // Refreshing passes no new list, so a tag just claimed keeps its place until LoadQuestInfo
        // sorts again.
        this.OnWhileShown(NotifyInfo.NameTag, () => nameTags.Refresh());
    }

    static DataManager Data => DataManager.Instance;

    string Grade => NameTagRules.Grades[gradeTabs.Selected];

    /// <summary>The list of the shown grade, sorted again.</summary>
    public void LoadQuestInfo() => nameTags.SetItems(shownTags = NameTagRules.Listed(Grade));

    protected override void OnShow()
    {
        isNameTagChange = false;
        DressPreview();
        LoadPage();
        QuestManager.Instance.AddQuestProgressPoint(VisitGoal, 1, isTutorialMission: true);
        TutorialGuideManager.Instance.UpdateTutorialGuideVisibility("TutorialGuideMyInfo", false);
    }

    protected override void OnHide()
    {
        // Hiding while the runtime is shut down sends nothing, nor does a visit in which no tag
        // was put on.
        if (Runtime.IsDisposed || !isNameTagChange) return;

        isNameTagChange = false;
        NetworkManager.API.SaveNameTag(null);
    }

    Widget Header() => Ui.Card(Ui.Row(
            Ui.Spotlight(Theme.Blue, preview).Sized(104, 112),
            Ui.Lines(
                Ui.Row(
                    Ui.Tag(Ui.Live(() => Data.NameTag.Length > 0 ? Ui.Tr(Data.NameTag) : ""), Theme.Violet).Named("nametagText"),
                    Ui.Heading(Ui.Live(() => Data.Account.nick)).Literal().Named("NameText").Grows()).Spaced(Theme.SmallGap),
                Ui.Strong(Ui.Live(() => $"Lv.{Data.ExpLevel.ToString("0", CultureInfo.InvariantCulture)}")).Named("LevelText"),
                Ui.Bar(Theme.Teal, 26).Named("expSlider").Live(ProfileCard.ShowExperience)).Spaced(Theme.SmallGap).Grows())
        .Spaced(Theme.WideGap));

    /// <summary>
    /// Without an armor entry the plain costume is looked up. An entry with an empty name, or a
    /// costume missing from the table, falls back to special0. The look is read on showing, not
    /// while the sheet stays open.
    /// </summary>
    void DressPreview()
    {
        var armor = Data.UseSkinList.Find(skin => skin.part == "armor")?.skin_name ?? PlainCostume;
        var code = armor.Length == 0 ? "special0" : TableManager.Instance.CostumeInfoData.GetCostumePoint(armor)?.skincode ?? "special0";
        preview.Painter.SetSkins($"body/{code}");
    }

    /// <summary>
    /// A page is filled when it comes into view: the tags are sorted afresh, while the stats keep
    /// their scroll position, which a press on a stat tab resets.
    /// </summary>
    void LoadPage()
    {
        if (pages.Selected == NameTagPage) LoadQuestInfo();
        else LoadStats(moveToTop: false);
    }

    void LoadStats(bool moveToTop) =>
        stats.SetItems(TableManager.Instance.TextInfoData.GetTextInfoMyInfoList(statTabs.Selected), keepPosition: !moveToTop);

    void Claim(NameTagInfo row)
    {
        // IsClaimable also guarantees the record that NameTagRules.Claim relies on, and it stops a
        // second press, because the first has set Clear to 1.
        if (Refuse.IfLocked(MenuLock.NAMETAG_LOCK) || Refuse.IfBusy() || !NameTagRules.IsClaimable(row)) return;

        var line = NameTagRules.Claim(row);
        AudioManager.Instance.Play(Sfx.Gain);
        var changes = NetworkManager.API.AddItems(new DBData.IsRecevieCheck(), line);
        UIControlManager.Instance.ViewGetToast(changes.item);
        SaveClaims(changes);
    }

    void GetAllNameTag()
    {
        var changes = new DBData.IsRecevieCheck();
        // ToList makes the claims run exactly once. Left lazy, the count would claim the tags, and
        // the loop below would then find none claimable and grant no goods.
        var claimed = nameTags.Items.Where(NameTagRules.IsClaimable).Select(NameTagRules.Claim).ToList();
        if (claimed.Count == 0) return;

        foreach (var line in claimed) NetworkManager.API.AddItems(changes, line);
        AudioManager.Instance.Play(Sfx.Gain);
        // Goods are added line by line into one set of changes, but the toast is merged: rewards
        // of 100 and 200 with the same code show as a single 300.
        UIControlManager.Instance.ViewGetToast(NameTagRules.Merged(claimed));
        SaveClaims(changes);
    }

    /// <summary>
    /// The rows are told at once, as the records have already changed. The attributes and the
    /// badges are worked out again in the callback of the request.
    /// </summary>
    void SaveClaims(DBData.IsRecevieCheck changes)
    {
        EventBus.Publish(NotifyInfo.NameTag);
        NetworkManager.API.GetNameTag(_ =>
        {
            DataManager.Attr.Refresh(true);
            RedDotManager.Instance.Recount(BadgeRule.RedDotNameTag);
        }, changes);
    }

    void Wear(NameTagInfo row)
    {
        // A claimed tag is sure to have the record that NameTagRules.Wear needs. Leaving out the
        // worn one avoids counting the tutorial mission again for no change.
        if (!NameTagRules.IsClaimed(row) || NameTagRules.IsWorn(row)) return;

        NameTagRules.Wear(row);
        EventBus.Publish(NotifyInfo.NameTag);
        AudioManager.Instance.Play(WearSound);
        // Sends no request here, so trying on several tags in one visit costs a single save, made
        // by OnHide.
        isNameTagChange = true;
    }
}
