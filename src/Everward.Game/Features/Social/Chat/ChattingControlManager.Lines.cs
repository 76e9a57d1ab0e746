/*
 * Turns typed, system and incoming text into records and files each under the world's or the
 * guild's list by its channel id. The player's own lines are listed at the moment of sending, and
 * an incoming line with his id is dropped, so that it does not appear twice. Both ways end alike:
 * add to the list, let the adapter trim and show it, then set the preview. Setting the preview
 * also checks for a change of guild, which can replace the guild's list.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Preferences;
using Everward.Game.Features.Settings;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Model.Chat;
using Everward.Model.Records;

namespace Everward.Game.Features.Social.Chat;

/// <summary>
/// The chat's lines: the player's own, sent to the channel of the open tab, and those that come in, each kept in its
/// channel's list of the newest 50 unless the settings or the block list hide it, with the newest shown on the open-chat
/// button.
/// </summary>
public sealed partial class ChattingControlManager
{
    /// <summary>
    /// The sender's id alone decides whether a line is a GM's; the content of other senders passes
    /// unchanged.
    /// </summary>
    static (string Line, bool IsGm) LineOf(ChatMessage message) =>
        ChatLines.IsGmSender(message.SenderId) ? (ChatLines.Gm(message.Content), true) : (message.Content, false);

    /// <summary>
    /// A GM's line depends on the notices setting only, a system line on the system setting only,
    /// and a player's ordinary line is not hidden here.
    /// </summary>
    static bool IsHiddenBySettings(string line, bool isGm) =>
        isGm ? !SettingToggles.ChatNotices.IsOn : ChatLines.Read(line).IsSystem && !SettingToggles.ChatSystem.IsOn;

    public bool GetBlockFilter(string message) => ChatLines.IsBlocked(message, ChatBlockInfoData.blocks);

    public void SendChatText(string? text)
    {
        if (string.IsNullOrEmpty(text) || isShowPopupChatBlock) return;

        // The chat ban holds for the world tab alone; a banned player still gets through to the
        // guild's channel.
        if (tapPosition == 0 && GameUtil.ChatBlockCheck(Data.sTime, Data.Account.chat_block_date))
        {
            Refuse.With(Ui.Raw(Ui.Tr("system_chatblock", Data.Account.chat_block_date)));
            return;
        }

        if (RefusesByStage()) return;

        var line = ChatLines.Player(Data.Account.idx, Data.MyRank?.tierCode, Data.NameTag, WornCostume(), Data.GuildUser?.gname,
            myRank, Data.Account.nick, text);
        string channel;
        // The guarded case stands first, so the plain case 1 is reached only with a channel id.
        // The block list's tab falls to the default and sends nothing.
        switch (tapPosition)
        {
            case 1 when GUILD_CHANNEL_ID.Length == 0:
                Refuse.With("guild_notjoin");
                return;
            case 1:
                channel = GUILD_CHANNEL_ID;
                break;
            case 0:
                channel = WorldChannel;
                break;
            default:
                return;
        }

        if (chat.IsConnected) chat.Send(channel, line);
        // Called even when nothing was sent, since this is where a lost connection is noticed and
        // shown. The message id stays empty, as none is known at this point.
        onMessageIsMineReceived(new(MemberId, line, channel, ""));
    }

    public void SendSystemText(string? text)
    {
        // The pattern covers both names, so either region ends the call, just as empty text does.
        if (string.IsNullOrEmpty(text) || PrefsUtil.GetString(PrefKeys.Region) is "Asia" or "Global") return;

        var line = ChatLines.System(Data.Account.idx, text);
        if (chat.IsConnected) chat.Send(WorldChannel, line);
        onMessageIsMineReceived(new(MemberId, line, WorldChannel, ""));
    }

    void onMessageIsMineReceived(DBData.ChattingData record)
    {
        // Without a connection the line is not listed at all; the player sees the cut-off message
        // instead.
        if (!chat.IsConnected)
        {
            ShowDisconnected();
            DisConnect();
            return;
        }

        // The ids are compared only when both are known; an empty one on either side lets the
        // record through.
        if (record.userIdx.Length > 0 && MemberId.Length > 0 && record.userIdx != MemberId) return;
        if (IsHiddenBySettings(record.Message, isGm: false)) return;

        if (record.ChannelId == WorldChannel)
        {
            WorldChattingList.Add(record);
            setWorldChattingAdapter(true);
            ChangeChatBtnText(record.Message, true, false);
        }
        else if (GuildChannelNow.Length > 0 && record.ChannelId == GuildChannelNow)
        {
            GuildChattingList.Add(record);
            setGuildChattingAdapter(true);
            ChangeChatBtnText(record.Message, false, false);
        }
    }

    void onMessageReceived(ChatMessage message)
    {
        // Any incoming line proves that the connection works, even one that is hidden below, so
        // the overlay and the retry count are cleared before the filters.
        isOverlayShown = false;
        reTryConnect = 0;
        var (line, isGm) = LineOf(message);
        if (IsHiddenBySettings(line, isGm)) return;
        if (message.SenderId.Length > 0 && MemberId.Length > 0 && message.SenderId == MemberId) return;
        // A GM's line skips the block list, so blocking a name cannot silence notices.
        if (!isGm && GetBlockFilter(line)) return;

        var record = new DBData.ChattingData(message.SenderId, line, message.ChannelId, message.MessageId);
        if (message.ChannelId == WorldChannel)
        {
            WorldChattingList.Add(record);
            setWorldChattingAdapter(false);
            ChangeChatBtnText(line, true, isGm);
        }
        else if (GuildChannelNow.Length > 0 && message.ChannelId == GuildChannelNow)
        {
            GuildChattingList.Add(record);
            setGuildChattingAdapter(false);
            ChangeChatBtnText(line, false, isGm);
            // The dot is withheld only while the guild's tab is open in view: with the panel open
            // on tab 0, !(true && false) gives true and the dot shows.
            RedDotManager.Instance.UpdateRedDotVisibility(RedDots.GuildChat, !(isActive() && tapPosition == 1));
        }
    }

    void setWorldChattingAdapter(bool isPoz) => Show(worldView, WorldChattingList, isPoz);

    void setGuildChattingAdapter(bool isPoz) => Show(guildView, GuildChattingList, isPoz);

    /// <summary>Keeps the newest 50; a full list stays where the player reads unless the line is his own.</summary>
    static void Show(RecyclingList<DBData.ChattingData> view, List<DBData.ChattingData> lines, bool isPoz)
    {
        // Cuts the caller's own list from its old end: with 51 lines, one goes from the front. The
        // scroll test below therefore sees at most 50.
        if (lines.Count > Kept) lines.RemoveRange(0, lines.Count - Kept);
        view.SetItems(lines);
        if (lines.Count > 0 && (isPoz || lines.Count < Kept)) view.ScrollToEnd();
    }

    void ChangeChatBtnText(string message, bool worldChat, bool isNotice)
    {
        // Comes first because the preview depends on whether there is a guild channel, and
        // GUILD_CHANNEL_ID may be out of date until then.
        FollowGuild();
        previewText = ChatLines.Preview(message, worldChat, isNotice, GUILD_CHANNEL_ID.Length > 0);
    }

    /// <summary>After joining or leaving a guild, the guild tab follows the new channel. The old one is simply ignored.</summary>
    void FollowGuild()
    {
        var now = GuildChannelNow;
        if (GUILD_CHANNEL_ID == now) return;

        GuildChattingList = [];
        setGuildChattingAdapter(true);
        // Stored before entering, so that later calls with the same channel return at the check
        // above instead of emptying the list again.
        GUILD_CHANNEL_ID = now;
        EnterGuildChat(now);
    }

    void SendNoticeText(string text)
    {
        if (text.Length == 0) return;

        // The notice joins neither list, so it lasts only until the next preview replaces it.
        var line = ChatLines.Gm(GameUtil.StripHTML(text));
        worldView.Refresh();
        guildView.Refresh();
        ChangeChatBtnText(line, true, false);
    }
}
