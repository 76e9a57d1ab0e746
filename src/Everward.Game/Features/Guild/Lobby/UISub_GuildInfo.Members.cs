/*
 * Presents the guild's members and lets the player act on them. AddMemberPanels and Showcase must
 * run before FillMembers, which fills the lists and slots they create. Commands from the rows and
 * the detail arrive as GuildProc events, pass to the GuildProc method with the guild's index, and
 * end in a toast and a reload; leaving calls that method directly. The panel handlers are toggles,
 * so the replies use the same methods to close what the player had opened. The open member, the
 * member and applicant lists and the load stamp are shared across the class.
 */
using Everward.Engine.Widgets;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Features.Arena;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild.Lobby;

// The members: a showcase of their figures, the list, the detail of one, the applications, and what a master does to them.
public sealed partial class UISub_GuildInfo
{
    const int ShowcaseSlots = 25;

    /// <summary>
    /// The place in this list is the place in the showcase. The widgets are made once and refilled
    /// at each load.
    /// </summary>
    readonly List<(Widget Slot, Label Nick, RigView Figure)> MemberList = [];
    /// <summary>
    /// Null until AddMemberPanels has run, like the other adapter and the dialogs below;
    /// FillMembers and IsDetailShown rely on that order.
    /// </summary>
    RecyclingList<DBData.guild_member> GuildMemberAdapter = null!;
    RecyclingList<DBData.guild_wait> GuildWaitAdapter = null!;
    Dialog GuildMemberPannel = null!;
    Dialog GuildAcceptPannel = null!;
    Dialog GuildMemberDetailPannel = null!;
    readonly RigView detailFigure = ArenaRules.Figure();
    string guildMissionTxt = "";

    /// <summary>The member whose detail is open.</summary>
    public DBData.guild_member mMeberItemInfo { get; private set; } = new();

    public bool IsDetailShown => GuildMemberDetailPannel.ActiveSelf;

    void AddMemberPanels()
    {
        // The row is silent because OnclickMemberDetail plays the click itself; with its own sound
        // one tap would be heard twice.
        GuildMemberAdapter = Ui.List(() => new GuildMemberItem { Sound = null }, (GuildMemberItem row, DBData.guild_member member) => row.SetItemData(member))
            .WhenEmpty("guild_nomember");
        GuildWaitAdapter = Ui.List(() => new GuildWaitItem(), (GuildWaitItem row, DBData.guild_wait applicant) => row.SetItemData(applicant))
            .WhenEmpty("guild_joinempty");
        // Leaving and breaking up are shown on opposite conditions, so a master finds no way to
        // leave here, and the others none to dissolve the guild.
        GuildMemberPannel = Ui.Popup("guild_members", OnclickMemberList, 1100,
            GuildMemberAdapter.Grows(),
            Ui.Footer(
                Ui.Danger("guild_leave", OnClickSecession).Named("SecessionBtn").When(() => !IsMaster)
                    .UnlessLocked(MenuLock.GUILD_LOCK).Unless(Refuse.IfBusy).Confirmed("guild_exit"),
                Ui.Danger("guild_breakup", OnClickBreak).Named("BreakBtn").When(() => IsMaster).Unless(RefusesBreak).Confirmed("guild_break")))
            .Tall(820).ClosesSilently().Named("GuildMemberPannel");
        GuildAcceptPannel = Ui.Popup("guild_requests", OnclickGuildJoinAccept, 1000, GuildWaitAdapter.Grows()).Tall(760)
            .ClosesSilently().Named("GuildAcceptPannel");
        // The texts read mMeberItemInfo live, so storing another member is enough to change them.
        // An empty join date gives an empty text, since Elapsed would parse it as the year 1 and
        // report an enormous number of days.
        GuildMemberDetailPannel = Ui.Popup("guild_memberdetail", OnclickMemberDetail, 900, Ui.Split(
                Ui.Stack(detailFigure.At(Anchor.Center)).Skinned(BoxSkin.Well).Wide(280),
                Ui.Column(
                    Ui.Heading(Ui.Live(() => mMeberItemInfo.nick)).Literal().Named("GuildMemberNickTxt"),
                    Ui.Fact("guild_beststage", () => GameUtil.GetCommaFormat(GuildRules.ParseNumber(mMeberItemInfo.maxstage)), "GuildMemberStageTxt"),
                    Ui.Fact("guild_compete", CompeteText, "GuildMemberGuildCompeteTxt"),
                    Ui.Fact("text_gcontri", () => GameUtil.GetCommaFormat((long)mMeberItemInfo.gcontri), "GuildMemberContriTxt"),
                    Ui.Fact("guild_joined", () => mMeberItemInfo.gregdate.Length == 0 ? "" : GuildRules.Elapsed(mMeberItemInfo.gregdate, Data.sTime),
                        "GuildMemberJoinDateTxt"),
                    Ui.Spacer(),
                    Ui.Footer(
                        Ui.Danger("guild_expel", OnClickBen).Named("BenBtnObj").When(CanCommand),
                        Ui.Secondary("guild_handover", OnClickMasterChange).Named("MasterChangeBtnObj").When(CanCommand)))
                    .Spaced(Theme.Gap).Grows()).Spaced(Theme.Gap).High(420)).ClosesSilently().Named("GuildMemberDetailPannel");
        Add(GuildMemberPannel.Hidden());
        Add(GuildAcceptPannel.Hidden());
        Add(GuildMemberDetailPannel.Hidden());

        // One event has two handlers, told apart by the record it carries: a member for expelling
        // and handing over, an applicant for accepting and refusing. Both pass false, as the
        // player stays in the guild and a lobby reload is enough.
        this.OnWhileShown(NotifyInfo.GuildProc, (DBData.guild_member member, string type) => GuildProc(gidx, type, member.user_idx, false));
        this.OnWhileShown(NotifyInfo.GuildProc, (DBData.guild_wait applicant, string type) => GuildProc(gidx, type, applicant.user_idx, false));
        this.OnWhileShown(NotifyInfo.GuildMemberDetail, (DBData.guild_member member, string _) =>
        {
            // Stored before the toggle, which dresses the figure from this field as it opens.
            mMeberItemInfo = member;
            OnclickMemberDetail();
        });
    }

    string CompeteText()
    {
        var best = BigDouble.ParseOrZero(mMeberItemInfo.guildcompete_max);
        return GameUtil.GetCommaFormat(best) + " (" + GameUtil.GetCommaFormat(GameUtil.GetGuildCompeteTotal(mMeberItemInfo.guildcompete_max)) + ")";
    }

    /// <summary>
    /// The second condition keeps a master from expelling himself or handing the guild to himself.
    /// </summary>
    bool CanCommand() => IsMaster && mMeberItemInfo.gstatus != GuildRules.Master;

    Widget Showcase()
    {
        // Select is lazy: the slots are made, and added to MemberList, as the grid reads the
        // sequence. Reading it a second time would create and register a second set, so it is
        // handed on just once.
        var slots = Enumerable.Range(0, ShowcaseSlots).Select(index =>
        {
            var figure = ArenaRules.Figure();
            var nick = Ui.Note().Centered().Literal();
            var slot = Ui.Lines(
                    Ui.Stack(figure.At(Anchor.Center)).High(170).With(stage => stage.ClipsChildren = true),
                    nick.Padded((Theme.SmallGap, 2)).Skinned(BoxSkin.Glass))
                .Named($"member{index}").Hidden();
            MemberList.Add((slot, nick, figure));
            return slot;
        });
        return Ui.Scroll(Ui.Grid(5, slots)).Named("MemberList");
    }

    /// <summary>
    /// Orders the members: the player first, then the master, then the others by their best competition score, and counts
    /// those who fought today.
    /// </summary>
    void FillMembers(DBData.guild_info guild)
    {
        // Scores are compared as numbers, since as text "9" would rank above "10". Members with
        // equal scores keep the order they came in.
        var ordered = MemberItemList.OrderByDescending(member => BigDouble.ParseOrZero(member.guildcompete_max)).ToList();
        var fought = 0;
        foreach (var (index, (slot, nick, figure)) in MemberList.Index())
        {
            // A guild may have shrunk since the last fill, so spare slots are hidden and not
            // merely left alone.
            if (index >= ordered.Count)
            {
                slot.SetActive(false);
                continue;
            }

            var member = ordered[index];
            slot.SetActive(true);
            nick.Text = member.nick;
            // The showcase wears the body alone; the rows and the detail show the weapon too.
            figure.Painter.SetSkins(SkeletonSkinAttachment.SkinsFor("", GuildRules.Worn(member.skin_item, ArenaRules.ArmorPart))[1..]);
            // The player's own rank is tested first, so a player who is the master gets 2 and not
            // 1.
            member.order = member.user_idx == OwnIndex ? 2 : member.gstatus == GuildRules.Master ? 1 : 0;
            if (BigDouble.ParseOrZero(member.guildcompete) != BigDouble.Zero) fought++;
        }

        // The sort is stable, so the score order survives within each rank. With a member at 50,
        // the master at 40 and the player at 30, the showcase keeps that order while the list
        // reads player, master, member.
        MemberItemList = [.. ordered.OrderByDescending(member => member.order)];
        GuildMemberAdapter.SetItems(MemberItemList);
        GuildWaitAdapter.SetItems(WaitItemList);
        // The total comes from the guild's record and not from the length of the member list.
        guildMissionTxt = Ui.Tr("text_guildRaidMission", fought, guild.membercount);
    }

    // The panels click as they open and close, also when a reply closes them; their buttons leave the sound to them.
    static KitButton Silent(KitButton button) => button.With(_ => button.Sound = null);

    public void OnclickMemberList()
    {
        GuildMemberPannel.SetActive(!GuildMemberPannel.ActiveSelf);
        AudioManager.Instance.Play(Sfx.Click);
    }

    public void OnclickGuildJoinAccept()
    {
        // Closing is handled before the check for an empty list, so the panel can still be shut
        // after its last applicant has been answered.
        if (GuildAcceptPannel.ActiveSelf)
        {
            GuildAcceptPannel.SetActive(false);
            AudioManager.Instance.Play(Sfx.Click);
            return;
        }

        if (Refuse.If(WaitItemList.Count == 0, "guild_joinempty")) return;

        GuildAcceptPannel.SetActive(true);
        AudioManager.Instance.Play(Sfx.Click);
    }

    public void OnclickMemberDetail()
    {
        // The figure is not bound live as the texts are, so it is dressed at each opening. The
        // test must come before the toggle, which reverses ActiveSelf.
        if (!GuildMemberDetailPannel.ActiveSelf)
            ArenaRules.Dress(detailFigure, GuildRules.Worn(mMeberItemInfo.skin_item, ArenaRules.WeaponPart),
                GuildRules.Worn(mMeberItemInfo.skin_item, ArenaRules.ArmorPart));
        GuildMemberDetailPannel.SetActive(!GuildMemberDetailPannel.ActiveSelf);
        AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>
    /// Nothing is sent until the player confirms; the event then takes the same path as the
    /// applicants' buttons.
    /// </summary>
    void OnClickBen() => Ui.Confirm("guild_userben", () => EventBus.Publish(NotifyInfo.GuildProc, mMeberItemInfo, "guild_ben"));

    void OnClickMasterChange() =>
        Ui.Confirm("guild_masterchange", () => EventBus.Publish(NotifyInfo.GuildProc, mMeberItemInfo, "guild_masterchange"));

    /// <summary>
    /// The player's own index is the target, and true asks for the wider refresh, because after
    /// leaving there is no lobby of this guild to reload.
    /// </summary>
    void OnClickSecession() => GuildProc(gidx, "guild_secession", OwnIndex, true);

    /// <summary>Sends a member action; after it the lobby reloads, or after leaving the whole window lays itself out again.</summary>
    public void GuildProc(string guild, string type, string user_idx, bool Allrefresh) =>
        NetworkManager.API.GuildProc(_ =>
        {
            // The type is the one sent with the request, captured by the callback, so each reply
            // is matched to its own action.
            switch (type)
            {
                case "guild_accept":
                    UIManager.Instance.ShowToast(Ui.Tr("guild_accept"), Sfx.Click);
                    break;
                case "guild_ben":
                    UIManager.Instance.ShowToast(Ui.Tr("guild_ben"), Sfx.Click);
                    // The command was given from the open detail, so the toggle closes it; the
                    // member it shows is no longer in the guild.
                    OnclickMemberDetail();
                    break;
                case "guild_masterchange":
                    UIManager.Instance.ShowToast(Ui.Tr("guild_noticechange"), Sfx.Click);
                    OnclickMemberDetail();
                    break;
                case "guild_disaccpet":
                    UIManager.Instance.ShowToast(Ui.Tr("guild_disaccpet"), Sfx.Error);
                    break;
                case "guild_secession":
                    // Closes the member list, from which leaving was chosen. The toggle already
                    // plays the click, which is why the toast after it has no sound.
                    OnclickMemberList();
                    UIManager.Instance.ShowToast(Ui.Tr("guild_secession"), null);
                    break;
            }

            if (Allrefresh)
            {
                // Returns after publishing, so LoadInfo is not also called for the guild just
                // left.
                EventBus.Publish(NotifyInfo.GuildReLoad);
                return;
            }

            // Cleared before LoadInfo and not after it: IsReloadDue takes a missing stamp as due,
            // whereas one from the current minute would count as fresh and leave the old members
            // on screen.
            stime = null;
            LoadInfo();
        }, guild, type, user_idx);
}
