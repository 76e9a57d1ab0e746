using System.Globalization;
using Everward.Engine.Scene;
using Everward.Game.Core;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.Features.Settings;
using Everward.Game.Net.Chat;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Chat;
using Everward.Model.Records;

namespace Everward.Game.Features.Social.Chat;

/// <summary>
/// What the chat knows apart from how it is shown: the player's own lines, sent to a channel, and those that come in, each kept
/// in its channel's list of the newest 50 unless the settings or the block list hide it, with the newest as the preview. The
/// screen hears <see cref="WorldChanged"/> and <see cref="GuildChanged"/> and shows the lists as they stand.
/// </summary>
public sealed partial class ChatSession
{
    public const int Kept = ChatProtocol.HistoryLength;

    readonly IChatService chat;

    /// <summary>Carries the delayed retries, which outlive its being hidden.</summary>
    readonly Node owner;

    int myRank = -1;
    string GUILD_CHANNEL_ID = "";

    /// <param name="owner">The node whose lifetime the retries follow.</param>
    public ChatSession(IChatService chat, Node owner)
    {
        (this.chat, this.owner) = (chat, owner);
        chat.Connected += onConnected;
        chat.Disconnected += onDisconnected;
        chat.ErrorReceived += onErrorReceived;
        chat.MessageReceived += onMessageReceived;
    }

    /// <summary>The world list changed; true when the screen should follow it to its end whatever the player reads.</summary>
    public event Action<bool>? WorldChanged;

    /// <summary>The guild's list changed, as <see cref="WorldChanged"/>.</summary>
    public event Action<bool>? GuildChanged;

    /// <summary>A line of another member came in on the guild's channel.</summary>
    public event Action? GuildLineReceived;

    /// <summary>The guild's channel refused the player, so the guild tab can no longer be read.</summary>
    public event Action? GuildFailed;

    public ChatBlockInfoData ChatBlockInfoData { get; private set; } = new();
    public List<DBData.ChattingData> WorldChattingList { get; private set; } = [];
    public List<DBData.ChattingData> GuildChattingList { get; private set; } = [];

    /// <summary>The newest line as the open-chat button shows it.</summary>
    public string PreviewText { get; private set; } = "";

    public bool IsConnected => chat.IsConnected;

    /// <summary>Whether the channel of the player's guild refused him since the chat was built.</summary>
    public bool IsGuildFailed => isGuildConnectError;

    static DataManager Data => DataManager.Instance;

    /// <summary>The id that the chat shows for the player's lines: his account number.</summary>
    static string MemberId => Data.Account.idx > 0 ? Data.Account.idx.ToString(CultureInfo.InvariantCulture) : "";

    static string WorldChannel => GameUtil.CHATTINGUNIT_ID;

    public static string GuildChannelNow => Data.GuildUser?.gchannel ?? "";

    static string DisconnectText => Ui.Tr("chatting_disconnectMsg");

    /// <summary>Empties both channels and reads the block list again, for a chat that is built anew.</summary>
    public void Reset()
    {
        GUILD_CHANNEL_ID = GuildChannelNow;
        WorldChattingList = [];
        GuildChattingList = [];
        ChatBlockInfoData = ChatBlockInfoData.Load();
    }

    /// <summary>Connects with the player's account of this moment.</summary>
    public void Connect() => Connect(MemberId);

    static (string Line, bool IsGm) LineOf(ChatMessage message) =>
        ChatLines.IsGmSender(message.SenderId) ? (ChatLines.Gm(message.Content), true) : (message.Content, false);

    static bool IsHiddenBySettings(string line, bool isGm) =>
        isGm ? !SettingToggles.ChatNotices.IsOn : ChatLines.Read(line).IsSystem && !SettingToggles.ChatSystem.IsOn;

    public bool GetBlockFilter(string message) => ChatLines.IsBlocked(message, ChatBlockInfoData.blocks);

    /// <summary>Sends a line to the world channel (tab 0) or the guild's (tab 1), refusing what the player may not.</summary>
    public void SendChatText(int tab, string text)
    {
        if (tab == 0 && GameUtil.ChatBlockCheck(Data.sTime, Data.Account.chat_block_date))
        {
            Refuse.With(Ui.Raw(Ui.Tr("system_chatblock", Data.Account.chat_block_date)));
            return;
        }

        if (RefusesByStage()) return;

        var line = ChatLines.Player(Data.Account.idx, Data.MyRank?.tierCode, Data.NameTag, WornCostume(), Data.GuildUser?.gname,
            myRank, Data.Account.nick, text);
        string channel;
        switch (tab)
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
        onMessageIsMineReceived(new(MemberId, line, channel, ""));
    }

    public void SendSystemText(string? text)
    {
        if (string.IsNullOrEmpty(text) || PrefsUtil.GetString(PrefKeys.Region) is "Asia" or "Global") return;

        var line = ChatLines.System(Data.Account.idx, text);
        if (chat.IsConnected) chat.Send(WorldChannel, line);
        onMessageIsMineReceived(new(MemberId, line, WorldChannel, ""));
    }

    /// <summary>A notice of the game's own, shown only as the preview.</summary>
    public void ShowNotice(string text) => ChangeChatBtnText(ChatLines.Gm(GameUtil.StripHTML(text)), true, false);

    /// <summary>The place in the stage ranking that the player's lines carry, as it is when the panel opens.</summary>
    public void ReadRank() =>
        myRank = int.TryParse(Data.MyRank?.stage, NumberStyles.Integer, CultureInfo.InvariantCulture, out var place) ? place : 0;

    /// <summary>Out of the guild, its lines go with it. True when the player has no guild.</summary>
    public bool DropGuildIfLeft()
    {
        if (GuildChannelNow.Length > 0) return false;

        if (GUILD_CHANNEL_ID.Length > 0) GuildChattingList = [];
        GUILD_CHANNEL_ID = "";
        return true;
    }

    public static bool RefusesByStage()
    {
        var limit = Gates.StageOf("ChattingMenu");
        return Data.Account.maxstage <= limit
            && Refuse.With(Ui.Raw(Ui.Tr("stage_notclear", limit.ToString(CultureInfo.InvariantCulture))));
    }

    static string WornCostume() =>
        Data.UseSkinList.FirstOrDefault(skin => skin.part == "armor" && skin.is_costume)?.skin_name ?? ChatLines.DefaultCostume;

    void onMessageIsMineReceived(DBData.ChattingData record)
    {
        if (!chat.IsConnected)
        {
            ShowDisconnected();
            DisConnect();
            return;
        }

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
        IsDisconnectShown = false;
        reTryConnect = 0;
        var (line, isGm) = LineOf(message);
        if (IsHiddenBySettings(line, isGm)) return;
        if (message.SenderId.Length > 0 && MemberId.Length > 0 && message.SenderId == MemberId) return;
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
            GuildLineReceived?.Invoke();
        }
    }

    void setWorldChattingAdapter(bool isPoz)
    {
        Trim(WorldChattingList);
        WorldChanged?.Invoke(isPoz);
    }

    void setGuildChattingAdapter(bool isPoz)
    {
        Trim(GuildChattingList);
        GuildChanged?.Invoke(isPoz);
    }

    /// <summary>Keeps the newest 50.</summary>
    static void Trim(List<DBData.ChattingData> lines)
    {
        if (lines.Count > Kept) lines.RemoveRange(0, lines.Count - Kept);
    }

    void ChangeChatBtnText(string message, bool worldChat, bool isNotice)
    {
        FollowGuild();
        PreviewText = ChatLines.Preview(message, worldChat, isNotice, GUILD_CHANNEL_ID.Length > 0);
    }

    /// <summary>After joining or leaving a guild, the guild tab follows the new channel. The old one is simply ignored.</summary>
    public void FollowGuild()
    {
        var now = GuildChannelNow;
        if (GUILD_CHANNEL_ID == now) return;

        GuildChattingList = [];
        setGuildChattingAdapter(true);
        GUILD_CHANNEL_ID = now;
        EnterGuildChat(now);
    }
}
