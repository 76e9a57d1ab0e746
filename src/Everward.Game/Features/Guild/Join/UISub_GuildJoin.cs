/*
 * Carries a player without a guild from the list to an application or a founding. Showing the
 * panel runs LoadInfo, which asks the server when the minute stamp is stale and draws the list
 * already held; the reply comes back through Apply. A clicked row publishes its guild, OpenDetails
 * stores it, and the live texts and buttons of the details read it from there. Joining and
 * withdrawing share GuildJoin, while founding sends the form's profile. Once membership is
 * reached, GuildReLoad is published, and while this panel is shown its own handler clears the
 * stamp and loads again.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild.Join;

/// <summary>
/// The guilds to join, in the server's order, with the details of one, the application and its withdrawal, and the founding
/// of a guild for 1,500,000 dia. The list is fetched at most once a server minute.
/// </summary>
public sealed class UISub_GuildJoin : UIBase
{
    readonly RecyclingList<DBData.guild_info> GuildInfoAdapter;
    readonly Dialog GuildInfoPannel;
    readonly Dialog GuildCreatePannel;
    readonly GuildForm form = new();

    public UISub_GuildJoin()
    {
        GuildInfoAdapter = Ui.List(() => new GuildInfoItem(), (GuildInfoItem row, DBData.guild_info guild) => row.SetItemData(guild))
            .WhenEmpty("guild_listempty");
        GuildInfoPannel = Ui.Popup("guild_detail", OnClickGuildInfo, 900, Details()).Named("GuildInfoPannel");
        // The founding button is undimmed by the same comparison that later permits the purchase,
        // so a balance equal to the price passes both. A null from form.Refusal() lets the click
        // through without a message; any other value is shown as the reason.
        GuildCreatePannel = Ui.Popup("guild_create", OnClickCreatePanel, 1100,
            form.High(700),
            Ui.Footer(Ui.Primary("guild_found", OnClickCreate).Priced(MoneyType.Dia, () => GuildRules.FoundingPrice).Named("CreateBtn")
                .DimmedUnless(() => Data.Goods.Dia >= GuildRules.FoundingPrice)
                .UnlessLocked(MenuLock.GUILD_LOCK).Unless(RefusesRejoin).Unless(Refuse.IfBusy)
                .Requires(() => Data.Goods.Dia >= GuildRules.FoundingPrice, Ui.Raw(Ui.Tr("empty_goods1", Ui.Tr("dia"))))
                .Unless(() => form.Refusal() is { } refusal && Refuse.With(refusal))))
            .ClosesSilently().Named("GuildCreatePannel");
        Add(Ui.Column(
            Ui.Row(Ui.Heading("guild_listtitle").Grows(),
                // The panel clicks as it opens and closes, also when a founding closes it.
                Ui.Primary("guild_create", OnClickCreatePanel).WithIcon("icon-plus").Named("GuildCreateBtn").With(button => button.Sound = null))
                .Spaced(Theme.Gap),
            GuildInfoAdapter.Grows()).Spaced(Theme.Gap));
        Add(GuildInfoPannel.Hidden());
        Add(GuildCreatePannel.Hidden());

        this.OnWhileShown(NotifyInfo.GuildReLoad, () =>
        {
            // Without this the reload would be skipped when the last one fell in the same server
            // minute, since IsReloadDue treats a missing stamp as due.
            stime = null;
            LoadInfo();
        });
        // Rows publish their guild and hold no reference to this panel; this handler is the link
        // between a row's click and the details.
        this.OnWhileShown(NotifyInfo.Guild, (DBData.guild_info guild) => OpenDetails(guild));
    }

    static DataManager Data => DataManager.Instance;

    public List<DBData.guild_info> ItemList { get; private set; } = [];

    /// <summary>The server time of the last list load; empty makes the next load ask the server.</summary>
    public string? stime { get; private set; }

    /// <summary>The guild whose details are open.</summary>
    public string gidx { get; private set; } = "";

    public GuildForm Form => form;

    protected override void OnCreate() => form.SetBounds();

    protected override void OnShow()
    {
        // The required stage of a new guild starts from the form's minimum at each showing,
        // whatever was set before.
        form.ValueStage = form.MinStage;
        LoadInfo();
    }

    protected override void OnHide() => form.ReleaseHolds();

    public void LoadInfo()
    {
        LoadGuildInfo();
        // ShowList has just cleared the selection, so details left open would belong to a guild
        // that no row marks.
        GuildInfoPannel.SetActive(false);
    }

    /// <summary>
    /// Compares the first 16 characters of two server times. A list loaded at 12:34:05 is still
    /// current at 12:34:59 and due at 12:35:00, although less than a minute has passed.
    /// </summary>
    public bool GetDataUpdateCheck() => GuildRules.IsReloadDue(stime, Data.sTime, GuildRules.STIME_FORMAT_CONTAINS_LENGTH);

    public void LoadGuildInfo()
    {
        if (GetDataUpdateCheck()) NetworkManager.API.LoadGuildList(_ => Apply());
        form.RebuildEmblems();
        // Draws the list already held, which is what the player sees when no request is due; after
        // a request, Apply draws once more with the new one.
        ShowList();
    }

    void Apply()
    {
        // The player may have become a member by the time of the reply, for instance through an
        // accepted application. The list is then left as it was, and the cleared stamp keeps a
        // later visit from being held back by the minute rule.
        if (GuildRules.IsMember())
        {
            stime = null;
            EventBus.Publish(NotifyInfo.GuildReLoad);
            return;
        }

        // An empty reply empties the list too, so that no guild of an earlier load is offered.
        ItemList = Data.GuildListInfo?.guild_info ?? [];
        ShowList();
        // Stamped when the reply is applied and not when the request is sent, so a request without
        // a reply leaves the next load due.
        stime = Data.sTime;
    }

    void ShowList()
    {
        // The selection is stored in the guild records, which outlive a hiding of the panel; left
        // set, the gold border would return with the list.
        foreach (var guild in ItemList) guild.isSelect = false;
        GuildInfoAdapter.SetItems(ItemList);
    }

    void OpenDetails(DBData.guild_info guild)
    {
        // Marks by index and not by reference, which also clears the mark of the row chosen
        // before. The rows read isSelect as they are filled, hence the refresh that follows.
        foreach (var row in ItemList) row.isSelect = row.gidx == guild.gidx;
        GuildInfoAdapter.Refresh();
        // gidx is what joining and withdrawing send, shown is what the details display; they must
        // change together or a request would go to another guild than the one on screen.
        gidx = guild.gidx;
        shown = guild;
        GuildInfoPannel.SetActive(true);
    }

    /// <summary>
    /// Starts as an empty record and not as null, because the live texts built in the constructor
    /// may read it before a guild is chosen.
    /// </summary>
    DBData.guild_info shown = new();

    public void OnClickGuildInfo() => GuildInfoPannel.SetActive(!GuildInfoPannel.ActiveSelf);

    Widget Details()
    {
        // A function and not a value, so each check of a button sees the player's current guild
        // and not the one at construction.
        var user = () => Data.GuildUser ?? new DBData.GuildInfo();
        // Which button shows follows from the player's gidx, which also names the guild applied
        // to. With "0", guild "7" offers joining; after applying to "7" it offers withdrawal, and
        // guild "8" offers neither.
        return Ui.Column(
            Ui.Row(
                Ui.Icon(null, 160).Live(icon => icon.Picture = shown.image.Length > 0 ? ItemPictures.NameOf("guild", shown.image) : null)
                    .Named("productImg"),
                Ui.Column(
                    Ui.Title(Ui.Live(() => shown.name)).Literal().Named("guildTitleTxt"),
                    Ui.Row(Ui.Tag(Ui.Live(() => "Lv." + GuildRules.getLevel(shown.gexp)), Theme.Blue).Named("guildLevelTxt"),
                        Ui.Note(Ui.Live(() => GuildRules.JoinText(shown.join))).Named("guildTypeTxt")).Spaced(Theme.Gap)).Spaced(Theme.SmallGap)
                    .Grows()).Spaced(Theme.Gap),
            Ui.Fact("guild_membercount", () => shown.membercount + "/" + shown.maxcount, "guildMemberTxt", literal: true),
            Ui.Fact("guild_limitstage", () => Ui.Tr("text_stageInfo", shown.limitstage), "guildStageTxt", literal: true),
            Ui.Fact("guild_founded", () => shown.regdate, "guildRegTxt", literal: true),
            Ui.Section("guild_intro", Ui.Paragraph(Ui.Live(() => shown.info)).Literal().Named("guildInfoTxt")),
            Ui.Footer(
                Ui.Primary("guild_joinbtn", OnClickJoin).Named("JoinBtn")
                    .When(() => shown.gidx != user().gidx && user().gidx is "0" or "")
                    .UnlessLocked(MenuLock.GUILD_LOCK).Unless(RefusesRejoin).Unless(Refuse.IfBusy)
                    .Requires(() => shown.gidx != user().gidx, "guild_isjointrue").Confirmed("guild_join"),
                Ui.Danger("guild_cancelbtn", OnClickCancel).Named("CancelBtn").When(() => shown.gidx == user().gidx)
                    .UnlessLocked(MenuLock.GUILD_LOCK).Unless(Refuse.IfBusy)))
            .Spaced(Theme.Gap);
    }

    /// <summary>
    /// Refuse.With is reached only while the wait lasts, so a permitted click brings no message.
    /// TimeLeft therefore gets a non-empty date here, and its fallback for a missing one does not
    /// come into play.
    /// </summary>
    static bool RefusesRejoin() =>
        GuildRules.IsRejoinWaiting(Data.GuildUser, Data.sTime)
        && Refuse.With(Ui.Raw(Ui.Tr("guild_isrejoin", GuildRules.TimeLeft(Data.GuildUser?.gregdate, Data.sTime))));

    void OnClickJoin() => GuildJoin(gidx, "guild_join");

    void OnClickCancel() => GuildJoin(gidx, "guild_cancel");

    public void GuildJoin(string guild, string type) => NetworkManager.API.GuildJoin(_ =>
    {
        // The outcome is read from the player's record and not from the type sent: "G" means the
        // guild took the player in at once. Any other status leaves an application waiting or, for
        // the other type, withdrawn.
        if (Data.GuildUser?.gstatus == "G")
        {
            AudioManager.Instance.Play("길드가입음");
            GuildInfoPannel.SetActive(false);
            EventBus.Publish(NotifyInfo.GuildReLoad);
            return;
        }

        if (type == "guild_join") UIManager.Instance.ShowToast(Ui.Tr("guild_joinaccept"), null);
        else Refuse.With("guild_joincancel");
        // Even within the same minute this is needed: filling the rows again moves the mark of the
        // application to where the player's gidx now points, and the details close.
        LoadInfo();
    }, guild, type);

    public void OnClickCreatePanel()
    {
        // Closing comes before the refusals, so an open panel can be shut even if a refusal would
        // apply by now.
        if (GuildCreatePannel.ActiveSelf)
        {
            GuildCreatePannel.SetActive(false);
            AudioManager.Instance.Play(Sfx.Click);
            return;
        }

        // A missing record or status "N" passes; "A", an application still waiting, is refused.
        // That reason is tested first, so the rejoin wait is not announced as well.
        if (Refuse.If(Data.GuildUser?.gstatus is { } status && status != "N", "guild_isjoinwait") || RefusesRejoin()) return;

        GuildCreatePannel.SetActive(true);
        AudioManager.Instance.Play(Sfx.Click);
    }

    void OnClickCreate()
    {
        // Must precede the request: form.Profile() is evaluated as the call is made, not when the
        // reply arrives.
        form.ReleaseHolds();
        NetworkManager.API.GuildCreate(_ =>
        {
            Data.isNetworkConnect = false;
            // With the panel still open this takes the closing branch, which tests no refusal and
            // plays the click.
            OnClickCreatePanel();
            EventBus.Publish(NotifyInfo.GuildReLoad);
        }, form.Profile());
    }
}

/// <summary>A guild of the list: emblem, name, members of 25, join type and stage, and the mark of one's application.</summary>
sealed class GuildInfoItem : CommandButton
{
    readonly Image productImg = Ui.Icon(null, 84);
    readonly Label titleTxt = Ui.Strong().Literal();
    readonly Label memberTxt = Ui.Strong();
    readonly Label infoTxt = Ui.Note();
    readonly TagLabel JoinWaitObject = Ui.Tag("guild_applied", Theme.Gold);
    DBData.guild_info itemData = new();

    public GuildInfoItem()
    {
        Add(Ui.Row(
            productImg,
            Ui.Column(Ui.Row(titleTxt, JoinWaitObject).Spaced(Theme.SmallGap), infoTxt).Spaced(4).Grows(),
            Ui.Row(Ui.Icon("icon-members", 36), memberTxt).Spaced(4)).Spaced(Theme.Gap));
        this.AsListRow();
        // The handler is attached once per row but reads itemData at the click, so a recycled row
        // publishes the guild it shows now.
        Clicked += () => EventBus.Publish(NotifyInfo.Guild, itemData);
    }

    /// <summary>Every part is filled anew, so a recycled row keeps nothing of the guild it showed before.</summary>
    public void SetItemData(DBData.guild_info guild)
    {
        itemData = guild;
        titleTxt.Text = guild.name;
        productImg.Picture = guild.image.Length > 0 ? ItemPictures.NameOf("guild", guild.image) : null;
        memberTxt.Text = guild.membercount + "/" + GuildRules.ShownCapacity;
        infoTxt.Text = GuildRules.JoinText(guild.join) + " · " + Ui.Tr("text_stageInfo3", guild.limitstage);
        // An applicant's gidx already names the guild applied to, so equality is enough for the
        // mark; without a player record it stays hidden.
        JoinWaitObject.SetActive(DataManager.Instance.GuildUser?.gidx == guild.gidx);
        // The with expression makes a copy, so the shared card skin keeps its border. The other
        // branch takes the gold off a recycled row.
        Skin = guild.isSelect ? BoxSkin.Card with { Border = Theme.Gold } : BoxSkin.Card;
    }
}
