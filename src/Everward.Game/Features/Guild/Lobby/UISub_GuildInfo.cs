using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild.Lobby;

/// <summary>
/// A member's home: the guild's emblem, name, level and notice, the members, and the master's settings. The guild is fetched
/// at most once a server minute, unless an action or a change of membership forces it.
/// </summary>
public sealed partial class UISub_GuildInfo : UIBase
{
    readonly GuildForm form = new();
    readonly Dialog GuildProcPannel;
    readonly Image productMainImg = Ui.Icon(null, 180);
    readonly Bar expSlider = Ui.Bar(Theme.Teal, 34);
    readonly Widget GuildRobyPannel;
    bool isInit;

    public UISub_GuildInfo()
    {
        GuildProcPannel = Ui.Popup("guild_settings", OnclickGuildCreate, 1100,
            form.High(700),
            Ui.Footer(Ui.Primary("guild_save", OnClickSave).Named("CreateBtn").Unless(ReleasesHolds).UnlessLocked(MenuLock.GUILD_LOCK)
                .Unless(Refuse.IfBusy).Unless(() => form.Refusal() is { } refusal && Refuse.With(refusal))))
            .ClosesSilently().Named("GuildProcPannel");
        GuildRobyPannel = Ui.Split(GuildCard().Wide(620), Showcase().Grows()).Spaced(Theme.WideGap).Named("GuildRobyPannel");
        Add(GuildRobyPannel.Hidden());
        Add(GuildProcPannel.Hidden());
        AddMemberPanels();

        this.OnWhileShown(NotifyInfo.GuildReLoad, () =>
        {
            stime = null;
            LoadInfo();
        });
        this.OnWhileShown(NotifyInfo.GuildContri, (int gcontri) => setGuildInfo(gcontri));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>The server time of the last load; null or empty makes the next show load.</summary>
    public string? stime { get; private set; }

    public string gidx { get; private set; } = "";
    public double GuildExp { get; private set; }
    public List<DBData.guild_info> ItemList { get; private set; } = [];
    public List<DBData.guild_member> MemberItemList { get; private set; } = [];
    public List<DBData.guild_wait> WaitItemList { get; private set; } = [];

    public GuildForm Form => form;

    static bool IsMaster => Data.GuildUser?.gstatus == GuildRules.Master;

    static string OwnIndex => Data.Account.idx.ToString(CultureInfo.InvariantCulture);

    protected override void OnShow()
    {
        if (!isInit && form.MaxStage == 0) form.SetBounds();

        // A first load that failed leaves nothing shown, so every show tries again until one succeeds.
        if (isInit || string.IsNullOrEmpty(stime)) LoadInfo();
    }

    protected override void OnHide() => form.ReleaseHolds();

    public void LoadInfo() => LoadGuildInfo();

    /// <summary>Whether the server minute has moved on since the last load.</summary>
    public bool GetDataUpdateCheck() => GuildRules.IsReloadDue(stime, Data.sTime, GuildRules.STIME_FORMAT_CONTAINS_LENGTH);

    public void LoadGuildInfo()
    {
        if (GetDataUpdateCheck()) NetworkManager.API.LoadGuildList(_ => Apply());
        form.RebuildEmblems();
        if (ItemList.Count > 0) form.Choose(form.emblemImage);
    }

    void Apply()
    {
        if (!GuildRules.IsMember())
        {
            stime = null;
            EventBus.Publish(NotifyInfo.GuildReLoad);
            return;
        }

        GuildRobyPannel.SetActive(true);
        var list = Data.GuildListInfo;
        (ItemList, MemberItemList, WaitItemList) = (list?.guild_info ?? [], list?.guild_member ?? [], list?.guild_wait ?? []);
        if (ItemList.Count > 0)
        {
            setGuildInfo(0);
            isInit = true;
        }

        if (WaitItemList.Count == 0) GuildAcceptPannel.SetActive(false);
        stime = Data.sTime;
    }

    /// <summary>Fills every view from the loaded guild; a contribution other than 0 is added to the experience shown.</summary>
    public void setGuildInfo(int gcontri)
    {
        if (ItemList.Count == 0) return;

        var guild = ItemList[0];
        gidx = guild.gidx;
        GuildExp = gcontri != 0 ? GuildExp + gcontri : guild.gexp;
        var level = GuildRules.LevelOf(GuildExp);
        expSlider.Set(level.Bar, level.Progress);
        Data.GuildExpLevel = level.Level;
        FillMembers(guild);
        form.Fill(guild);
    }

    /// <summary>Opens the settings anew from the loaded guild, dropping unsaved edits, or closes them; with the click either way.</summary>
    public void OnclickGuildCreate()
    {
        if (!GuildProcPannel.ActiveSelf) setGuildInfo(0);
        GuildProcPannel.SetActive(!GuildProcPannel.ActiveSelf);
        AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>A held stage button stops before the save is checked; it never refuses.</summary>
    bool ReleasesHolds()
    {
        form.ReleaseHolds();
        return false;
    }

    void OnClickSave() =>
        NetworkManager.API.GuildInfoChange(_ =>
        {
            stime = null;
            OnclickGuildCreate();
            LoadInfo();
            UIManager.Instance.ShowToast(Ui.Tr("guild_noticechange"), null);
        }, form.Profile());

    /// <summary>Only a master alone, with no application pending, may break his guild up.</summary>
    bool RefusesBreak() =>
        Refuse.If(MemberItemList.Count + WaitItemList.Count >= 2, "guild_break_notice") || Refuse.IfLocked(MenuLock.GUILD_LOCK) || Refuse.IfBusy();

    void OnClickBreak() => NetworkManager.API.GuildBreak(_ =>
    {
        OnclickMemberList();
        UIManager.Instance.ShowToast(Ui.Tr("guild_break"), null);
        EventBus.Publish(NotifyInfo.GuildReLoad);
    }, gidx);

    Widget GuildCard()
    {
        var guild = () => ItemList.FirstOrDefault() ?? new DBData.guild_info();
        productMainImg.Live(image => image.Picture = guild().image.Length > 0 ? ItemPictures.NameOf("guild", guild().image) : null);
        return Ui.Card(
            Ui.Row(productMainImg.Named("productMainImg"),
                Ui.Column(
                    Ui.Title(Ui.Live(() => guild().name)).Literal().Named("MainguildTitleTxt"),
                    Ui.Row(Ui.Tag(Ui.Live(() => "Lv." + Data.GuildExpLevel), Theme.Blue).Named("MainlevelTxt"),
                        Ui.Note(Ui.Live(() => GuildRules.JoinText(guild().join))).Named("guildTypeTxt")).Spaced(Theme.Gap),
                    expSlider.Named("expSlider"),
                    Ui.Note(Ui.Live(() => Ui.Tr("guild_exptotal", GameUtil.GetCommaFormat(GuildExp)))).Named("MainguildExpTxt"))
                    .Spaced(Theme.SmallGap).Grows()).Spaced(Theme.Gap),
            Ui.Fact("guild_membercount", () => guild().membercount + "/" + guild().maxcount, "MainguildMemberTxt", literal: true),
            Ui.Fact("guild_founded", () => guild().regdate, "guildRegTxt", literal: true),
            Ui.Fact("guild_limitstage", () => Ui.Tr("text_stageInfo", guild().limitstage), "guildMaxStageTxt", literal: true),
            Ui.Section("guild_notice", Ui.Paragraph(Ui.Live(() => guild().notice)).Literal().Named("guildInfoTxt")).Grows(),
            Ui.Note(Ui.Live(() => guildMissionTxt)).Named("guildMissionTxt"),
            Ui.Footer(
                Silent(Ui.Secondary("guild_members", OnclickMemberList).WithIcon("icon-members").Named("GuildMemberBtn")),
                Silent(Ui.Secondary("guild_requests", OnclickGuildJoinAccept).WithIcon("icon-mail").Named("GuildJoinBtn")).When(() => IsMaster)
                    .Badged(() => WaitItemList.Count > 0),
                Silent(Ui.Secondary("guild_settings", OnclickGuildCreate).WithIcon("icon-edit").Named("GuildInfoChangeBtn")).When(() => IsMaster)))
            .Spaced(Theme.Gap);
    }
}
