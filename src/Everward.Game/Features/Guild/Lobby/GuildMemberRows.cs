/*
 * Shows members and applicants as list rows that are made once and refilled through SetItemData.
 * Each row keeps the record it was last filled with and passes that record on in an event when
 * clicked, so it sends no request itself. The lobby panel that listens opens the detail or carries
 * out the answer. The player's own index, status and the server time are read from DataManager
 * during filling, so a change in them appears at the next fill.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Arena;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;
using Everward.Model.Records;

namespace Everward.Game.Features.Guild.Lobby;

/// <summary>A member: figure, name, today's contribution, when he was last seen, and marks for master, self and today's fight.</summary>
sealed class GuildMemberItem : CommandButton
{
    readonly RigView preViewSkeleton = ArenaRules.Figure();
    readonly Label titleTxt = Ui.Strong().Literal();
    readonly Label infoTxt = Ui.Note();
    readonly Label DateTxt = Ui.Note();
    readonly Image productImg = Ui.Icon("icon-crown", 40);
    readonly TagLabel MyproductImg = Ui.Tag("guild_me", Theme.Blue);
    readonly TagLabel MissionFinish = Ui.Tag("guild_fought", Theme.Green);
    readonly TagLabel MissionNoneFinish = Ui.Tag("guild_notfought", Theme.Muted);
    DBData.guild_member itemData = new();

    public GuildMemberItem()
    {
        Add(Ui.Row(
            Ui.Stack(preViewSkeleton.At(Anchor.Center)).Sized(76, 76).Skinned(BoxSkin.Well).With(box => box.ClipsChildren = true),
            productImg,
            Ui.Column(Ui.Row(titleTxt, MyproductImg).Spaced(Theme.SmallGap), infoTxt).Spaced(4).Grows(),
            DateTxt.Wide(200).RightAligned(),
            Ui.Stack(MissionFinish, MissionNoneFinish).Wide(150)).Spaced(Theme.Gap));
        this.AsListRow();
        // Reads itemData at the click, so after recycling the detail opens for the member now
        // shown.
        Clicked += () => EventBus.Publish(NotifyInfo.GuildMemberDetail, itemData, "guild_member_detail");
    }

    public void SetItemData(DBData.guild_member member)
    {
        itemData = member;
        titleTxt.Text = member.nick;
        infoTxt.Text = Ui.Tr("text_gcontriday") + " " + Ui.Tr("text_scoreinfo", GameUtil.GetCommaFormat((long)member.gcontri_day));
        // Account.idx is turned into text without regard to the device's culture, because user_idx
        // is compared as a string.
        var isOwn = member.user_idx == DataManager.Instance.Account.idx.ToString(CultureInfo.InvariantCulture);
        // The player's own row reads "just now" whatever date the server holds. For others, 7
        // minutes ago gives the ten-minute wording and 45 minutes ago gives the number 45.
        DateTxt.Text = isOwn ? Ui.Tr("time_finishformat2") : GuildRules.Elapsed(member.lastdate, DataManager.Instance.sTime);
        MyproductImg.SetActive(isOwn);
        // A non-zero score today stands for having fought, so a score of zero shows the other tag.
        // Both tags share one place in the row and are set from opposite values, which keeps
        // exactly one visible.
        var hasFought = BigDouble.ParseOrZero(member.guildcompete) != BigDouble.Zero;
        MissionFinish.SetActive(hasFought);
        MissionNoneFinish.SetActive(!hasFought);
        // Made transparent and not inactive, so the crown remains part of the row for members
        // without it.
        productImg.Alpha = member.gstatus == GuildRules.Master ? 1 : 0;
        ArenaRules.Dress(preViewSkeleton, GuildRules.Worn(member.skin_item, ArenaRules.WeaponPart), GuildRules.Worn(member.skin_item, ArenaRules.ArmorPart));
    }
}

/// <summary>An application: figure, name and best stage, with accept and refuse for the master.</summary>
sealed class GuildWaitItem : Row
{
    readonly RigView preViewSkeleton = ArenaRules.Figure();
    readonly Label titleTxt = Ui.Strong().Literal();
    readonly Label infoTxt = Ui.Note();
    readonly KitButton AcceptObj;
    readonly KitButton DisAcceptObj;
    DBData.guild_wait itemData = new();

    public GuildWaitItem()
    {
        // The answer's toast sounds the outcome: a click for an accepted applicant, the error for a refused one.
        AcceptObj = Ui.Free("guild_acceptbtn", OnClickAcceptInfo).Small().Sounding(null).Named("AcceptObj");
        DisAcceptObj = Ui.Danger("guild_refusebtn", OnClickDisAcceptInfo).Small().Sounding(null).Named("DisAcceptObj");
        AddRange(
            Ui.Stack(preViewSkeleton.At(Anchor.Center)).Sized(76, 76).Skinned(BoxSkin.Well).With(box => box.ClipsChildren = true),
            Ui.Column(titleTxt, infoTxt).Spaced(4).Grows(),
            AcceptObj.Wide(160), DisAcceptObj.Wide(160));
        this.AsListRow();
    }

    public void SetItemData(DBData.guild_wait applicant)
    {
        itemData = applicant;
        titleTxt.Text = applicant.nick;
        // The stage arrives as text; one that can't be parsed is shown as 0.
        infoTxt.Text = Ui.Tr("text_guildJoinStage", GameUtil.GetCommaFormat(GuildRules.ParseNumber(applicant.maxstage)));
        // Decided at each fill because rows are recycled and mastership can change hands.
        var isMaster = DataManager.Instance.GuildUser?.gstatus == GuildRules.Master;
        AcceptObj.SetActive(isMaster);
        DisAcceptObj.SetActive(isMaster);
        ArenaRules.Dress(preViewSkeleton, GuildRules.Worn(applicant.skin_item, ArenaRules.WeaponPart), GuildRules.Worn(applicant.skin_item, ArenaRules.ArmorPart));
    }

    public void OnClickAcceptInfo() => EventBus.Publish(NotifyInfo.GuildProc, itemData, "guild_accept");

    /// <summary>
    /// The type string goes to the server as it stands and also selects the toast in the lobby's
    /// GuildProc, so its spelling must match there.
    /// </summary>
    public void OnClickDisAcceptInfo() => EventBus.Publish(NotifyInfo.GuildProc, itemData, "guild_disaccpet");
}
