using System.Globalization;
using Everward.Engine;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Settings;
using Everward.Game.Net;
using Everward.Game.Net.Chat;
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
}
