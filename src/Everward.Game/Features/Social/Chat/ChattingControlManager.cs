using System.Globalization;
using Everward.Engine;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Settings;
using Everward.Game.Net;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Chat;
using Everward.Model.Records;

namespace Everward.Game.Features.Social.Chat;

/// <summary>
/// The chat of the main screen: the open-chat button with the newest line, and the panel of the world channel, the guild's
/// channel and the block list. It keeps the newest 50 lines of each channel and reconnects by itself.
/// </summary>
public sealed partial class ChattingControlManager : UIBase, IChatLine
{
    public const int Kept = ChatProtocol.HistoryLength;
    const float ButtonCommandSeconds = 3;

    readonly IChatService chat;

    bool isOverlayShown;
    int myRank = -1;
    int tapPosition;
    string GUILD_CHANNEL_ID = "";
    string previewText = "";

    /// <param name="service">The chat service; by default the game server's own.</param>
    public ChattingControlManager(IChatService? service = null)
    {
        chat = Keep(service ?? new HubChatService(
            Runtime.Tasks, NetworkManager.Instance.currentServer, () => NetworkManager.API.Token));
        Runtime.Add(this);
        chat.Connected += onConnected;
        chat.Disconnected += onDisconnected;
        chat.ErrorReceived += onErrorReceived;
        chat.MessageReceived += onMessageReceived;
        BuildLayout();
    }

    public static ChattingControlManager? Instance => GameRuntime.HasCurrent ? GameRuntime.Current.Find<ChattingControlManager>() : null;

    public ChatBlockInfoData ChatBlockInfoData { get; private set; } = new();
    public List<DBData.ChattingData> WorldChattingList { get; private set; } = [];
    public List<DBData.ChattingData> GuildChattingList { get; private set; } = [];

    /// <summary>While true, no line is sent: the block list is on view, and what is typed there is a name to silence.</summary>
    public bool isShowPopupChatBlock { get; private set; }

    public bool IsPanelOpen => isActive();

    public bool IsDisconnectShown => isOverlayShown;

    public bool IsConnected => chat.IsConnected;

    public int TapPosition => tapPosition;

    static DataManager Data => DataManager.Instance;

    /// <summary>The id that the chat shows for the player's lines: his account number.</summary>
    static string MemberId => Data.Account.idx > 0 ? Data.Account.idx.ToString(CultureInfo.InvariantCulture) : "";

    static string WorldChannel => GameUtil.CHATTINGUNIT_ID;

    static string GuildChannelNow => Data.GuildUser?.gchannel ?? "";

    static string DisconnectText => Ui.Tr("chatting_disconnectMsg");

    public bool isActive() => panelRectTr.ActiveSelf;

    public void SetIsShowPopupChatBlock(bool value) => isShowPopupChatBlock = value;

    protected override void OnCreate()
    {
        Init();
        Connect(MemberId);
    }

    void Init()
    {
        GUILD_CHANNEL_ID = GuildChannelNow;
        WorldChattingList = [];
        GuildChattingList = [];
        worldView.SetItems(WorldChattingList, keepPosition: false);
        guildView.SetItems(GuildChattingList, keepPosition: false);
        ChatBlockInfoData = ChatBlockInfoData.Load();
        blockView.Init(ChatBlockInfoData);
        CloseChatPanel();
        SendNoticeText(Ui.Tr("text_chattingDefault"));
    }

    public void CloseChatPanel()
    {
        showChatBtn.SetActive(SettingToggles.ChatButton.IsOn);
        panelRectTr.SetActive(false);
    }

    // ---- lines ----

    static (string Line, bool IsGm) LineOf(ChatMessage message) =>
        ChatLines.IsGmSender(message.SenderId) ? (ChatLines.Gm(message.Content), true) : (message.Content, false);

    static bool IsHiddenBySettings(string line, bool isGm) =>
        isGm ? !SettingToggles.ChatNotices.IsOn : ChatLines.Read(line).IsSystem && !SettingToggles.ChatSystem.IsOn;

    public bool GetBlockFilter(string message) => ChatLines.IsBlocked(message, ChatBlockInfoData.blocks);

    public void SendChatText(string? text)
    {
        if (string.IsNullOrEmpty(text) || isShowPopupChatBlock) return;

        if (tapPosition == 0 && GameUtil.ChatBlockCheck(Data.sTime, Data.Account.chat_block_date))
        {
            Refuse.With(Ui.Raw(Ui.Tr("system_chatblock", Data.Account.chat_block_date)));
            return;
        }

        if (RefusesByStage()) return;

        var line = ChatLines.Player(Data.Account.idx, Data.MyRank?.tierCode, Data.NameTag, WornCostume(), Data.GuildUser?.gname,
            myRank, Data.Account.nick, text);
        string channel;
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
        onMessageIsMineReceived(new(MemberId, line, channel, ""));
    }

    public void SendSystemText(string? text)
    {
        if (string.IsNullOrEmpty(text) || PrefsUtil.GetString(PrefKeys.Region) is "Asia" or "Global") return;

        var line = ChatLines.System(Data.Account.idx, text);
        if (chat.IsConnected) chat.Send(WorldChannel, line);
        onMessageIsMineReceived(new(MemberId, line, WorldChannel, ""));
    }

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
        isOverlayShown = false;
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
            RedDotManager.Instance.UpdateRedDotVisibility(RedDots.GuildChat, !(isActive() && tapPosition == 1));
        }
    }

    void setWorldChattingAdapter(bool isPoz) => Show(worldView, WorldChattingList, isPoz);

    void setGuildChattingAdapter(bool isPoz) => Show(guildView, GuildChattingList, isPoz);

    /// <summary>Keeps the newest 50; a full list stays where the player reads unless the line is his own.</summary>
    static void Show(RecyclingList<DBData.ChattingData> view, List<DBData.ChattingData> lines, bool isPoz)
    {
        if (lines.Count > Kept) lines.RemoveRange(0, lines.Count - Kept);
        view.SetItems(lines);
        if (lines.Count > 0 && (isPoz || lines.Count < Kept)) view.ScrollToEnd();
    }

    void ChangeChatBtnText(string message, bool worldChat, bool isNotice)
    {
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
        GUILD_CHANNEL_ID = now;
        EnterGuildChat(now);
    }

    void SendNoticeText(string text)
    {
        if (text.Length == 0) return;

        var line = ChatLines.Gm(GameUtil.StripHTML(text));
        worldView.Refresh();
        guildView.Refresh();
        ChangeChatBtnText(line, true, false);
    }

    // ---- the panel ----

    void OnClickShowChatPanel()
    {
        if (RefusesByStage()) return;

        if (string.IsNullOrEmpty(Data.Account.nick) || Data.Account.nick.Contains('#'))
        {
            UIControlManager.Instance.ToggleUIElement(MainPanel.NickNamePannel);
            return;
        }

        if (isActive())
        {
            OnClickCloseChatPanel();
            return;
        }

        ShowChatPanel();
        AudioManager.Instance.Play(Sfx.Click);
    }

    void OnClickCloseChatPanel()
    {
        CloseChatPanel();
        AudioManager.Instance.Play(Sfx.Click);
    }

    void ShowChatPanel()
    {
        showChatBtn.SetActive(false);
        if (chat.IsConnected) isOverlayShown = false;
        else
        {
            ShowDisconnected();
            DisConnect();
        }

        panelRectTr.SetActive(true);
        myRank = int.TryParse(Data.MyRank?.stage, NumberStyles.Integer, CultureInfo.InvariantCulture, out var place) ? place : 0;
        if (GuildChannelNow.Length == 0)
        {
            // Out of the guild: its lines go with it.
            if (GUILD_CHANNEL_ID.Length > 0) GuildChattingList = [];
            GUILD_CHANNEL_ID = "";
            TapButton(0, sound: false);
        }

        setWorldChattingAdapter(true);
        FollowGuild();
        setGuildChattingAdapter(true);
        if (tapPosition == 1) RedDotManager.Instance.UpdateRedDotVisibility(RedDots.GuildChat, false);
    }

    /// <summary>0 the world channel, 1 the guild's, 2 the block list.</summary>
    public void TapButton(int what) => TapButton(what, sound: true);

    void TapButton(int what, bool sound)
    {
        switch (what)
        {
            case 0:
                tapPosition = 0;
                tabs.Select(0, notify: false);
                worldView.ScrollToEnd();
                break;
            case 1 when isGuildConnectError:
                Refuse.With("guild_chatting_error");
                return;
            case 1 when GuildChannelNow.Length == 0:
                Refuse.With("guild_notjoin");
                return;
            case 1:
                tapPosition = 1;
                tabs.Select(1, notify: false);
                guildView.ScrollToEnd();
                RedDotManager.Instance.UpdateRedDotVisibility(RedDots.GuildChat, false);
                break;
            case 2:
                tapPosition = 2;
                tabs.Select(2, notify: false);
                break;
            default:
                return;
        }

        SetIsShowPopupChatBlock(tapPosition == 2);
        if (sound) AudioManager.Instance.Play(Sfx.Click);
    }

    static bool RefusesByStage()
    {
        var limit = Gates.StageOf("ChattingMenu");
        return Data.Account.maxstage <= limit
            && Refuse.With(Ui.Raw(Ui.Tr("stage_notclear", limit.ToString(CultureInfo.InvariantCulture))));
    }

    static string WornCostume() =>
        Data.UseSkinList.FirstOrDefault(skin => skin.part == "armor" && skin.is_costume)?.skin_name ?? ChatLines.DefaultCostume;

    // ---- reporting ----

    /// <summary>Reports the sender of a line to the developers and blocks his nickname, after the player confirms.</summary>
    public void OnclickChatBlockUser(DBData.ChattingData record)
    {
        var body = ChatLines.Read(record.Message).Body;
        var nick = ChatLines.Nickname(record.Message);
        if (ChatBlockInfoData.IsReported(record.MessageId) || nick == ChatLines.SystemName)
        {
            Refuse.With("text_chatben_clear");
            return;
        }

        AudioManager.Instance.Play(Sfx.Click);
        UIManager.Instance.ShowStringMessageBox(Ui.Tr("popupbox_notice"), Ui.Tr("text_chatben_popup", nick), SystemMessageType.OKCANCEL,
            () =>
            {
                ChatBlockInfoData.MarkReported(record.MessageId);
                if (ChatBlockInfoData.Add(nick)) blockView.Init(ChatBlockInfoData);
                NetworkManager.API.SendToETCTelegram("신고유저 : " + nick + " 신고내용 : " + body);
                UIManager.Instance.ShowToast(Ui.Tr("text_chatben_clear"), Sfx.Click);
            },
            okTxt: Ui.Tr("default_ok"), cancelTxt: Ui.Tr("default_cancel"));
    }
}
