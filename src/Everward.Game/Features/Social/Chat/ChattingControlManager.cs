using Everward.Engine;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Settings;
using Everward.Game.Net;
using Everward.Game.Net.Chat;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Social.Chat;

/// <summary>
/// The chat of the main screen: the open-chat button with the newest line, and the panel of the world channel, the guild's
/// channel and the block list. What it shows is the <see cref="ChatSession"/>'s, which keeps the newest 50 lines of each channel
/// and reconnects by itself.
/// </summary>
public sealed partial class ChattingControlManager : UIBase, IChatLine
{
    const float ButtonCommandSeconds = 3;

    readonly ChatSession session;

    int tapPosition;

    /// <param name="service">The chat service; by default the game server's own.</param>
    public ChattingControlManager(IChatService? service = null)
    {
        session = new ChatSession(Keep(service ?? new HubChatService(
            Runtime.Tasks, NetworkManager.Instance.currentServer, () => NetworkManager.API.Token)), this);
        Runtime.Add(this);
        session.WorldChanged += setWorldChattingAdapter;
        session.GuildChanged += setGuildChattingAdapter;
        session.GuildLineReceived += () =>
            RedDotManager.Instance.UpdateRedDotVisibility(RedDots.GuildChat, !(isActive() && tapPosition == 1));
        session.GuildFailed += () => TapButton(0);
        BuildLayout();
    }

    public static ChattingControlManager? Instance => GameRuntime.HasCurrent ? GameRuntime.Current.Find<ChattingControlManager>() : null;

    public ChatBlockInfoData ChatBlockInfoData => session.ChatBlockInfoData;
    public List<DBData.ChattingData> WorldChattingList => session.WorldChattingList;
    public List<DBData.ChattingData> GuildChattingList => session.GuildChattingList;

    /// <summary>While true, no line is sent: the block list is on view, and what is typed there is a name to silence.</summary>
    public bool isShowPopupChatBlock { get; private set; }

    public bool IsPanelOpen => isActive();

    public bool IsDisconnectShown => session.IsDisconnectShown;

    public bool IsConnected => session.IsConnected;

    public int TapPosition => tapPosition;

    static DataManager Data => DataManager.Instance;

    public bool isActive() => panelRectTr.ActiveSelf;

    public void SetIsShowPopupChatBlock(bool value) => isShowPopupChatBlock = value;

    protected override void OnCreate()
    {
        Init();
        session.Connect();
    }

    void Init()
    {
        session.Reset();
        worldView.SetItems(WorldChattingList, keepPosition: false);
        guildView.SetItems(GuildChattingList, keepPosition: false);
        blockView.Init(ChatBlockInfoData);
        CloseChatPanel();
        SendNoticeText(Ui.Tr("text_chattingDefault"));
    }

    public void CloseChatPanel()
    {
        showChatBtn.SetActive(SettingToggles.ChatButton.IsOn);
        panelRectTr.SetActive(false);
    }

    /// <summary>Sends a line to the channel of the open tab; nothing while the block list is on view.</summary>
    public void SendChatText(string? text)
    {
        if (string.IsNullOrEmpty(text) || isShowPopupChatBlock) return;

        session.SendChatText(tapPosition, text);
    }

    public void SendSystemText(string? text) => session.SendSystemText(text);

    void SendNoticeText(string text)
    {
        if (text.Length == 0) return;

        worldView.Refresh();
        guildView.Refresh();
        session.ShowNotice(text);
    }
}
