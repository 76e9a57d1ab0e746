/*
 * Opens and closes the panel, switches its tabs and reports senders. Opening passes the stage and
 * nickname checks first, then brings connection, rank and guild up to date before the lists are
 * shown. Every tab change goes through TapButton, which keeps tapPosition, the tab bar and the
 * block list's flag in step; sending and the red dot rely on them.
 */
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Net;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Social.Chat;

/// <summary>
/// The chat's panel: opening and closing it, its three tabs, and reporting the sender of a line.
/// </summary>
public sealed partial class ChattingControlManager
{
    void OnClickShowChatPanel()
    {
        if (ChatSession.RefusesByStage()) return;

        // Without a usable nickname the chat stays shut and the nickname panel is toggled instead.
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
        session.CheckConnection();
        panelRectTr.SetActive(true);
        session.ReadRank();
        // A player without a guild lands on the world tab, whichever tab was open before. This
        // also empties the stored guild id, so FollowGuild below finds nothing to change.
        if (session.DropGuildIfLeft()) TapButton(0, sound: false);

        setWorldChattingAdapter(true);
        session.FollowGuild();
        // Comes after FollowGuild, which may have put a new list in place of the old one.
        setGuildChattingAdapter(true);
        // Opening straight onto the guild's tab counts as reading it, as no TapButton call clears
        // the dot in that case.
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
            // The refusals return before tapPosition changes, so the old tab stays, with its flag,
            // and no click is heard.
            case 1 when session.IsGuildFailed:
                Refuse.With("guild_chatting_error");
                return;
            case 1 when ChatSession.GuildChannelNow.Length == 0:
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

        // Follows the tab in both directions: leaving the block list allows sending again.
        SetIsShowPopupChatBlock(tapPosition == 2);
        if (sound) AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>Reports the sender of a line to the developers and blocks his nickname, after the player confirms.</summary>
    public void OnclickChatBlockUser(DBData.ChattingData record)
    {
        var body = ChatLines.Read(record.Message).Body;
        var nick = ChatLines.Nickname(record.Message);
        // Refuses a line already reported, and the system's own name, which must not end up on the
        // block list.
        if (ChatBlockInfoData.IsReported(record.MessageId) || nick == ChatLines.SystemName)
        {
            Refuse.With("text_chatben_clear");
            return;
        }

        AudioManager.Instance.Play(Sfx.Click);
        UIManager.Instance.ShowStringMessageBox(Ui.Tr("popupbox_notice"), Ui.Tr("text_chatben_popup", nick), SystemMessageType.OKCANCEL,
            () =>
            {
                // Runs only on confirmation. The block list's view is rebuilt only if the name was
                // really added; lines already listed stay, since the filter is applied as lines
                // come in or are loaded.
                ChatBlockInfoData.MarkReported(record.MessageId);
                if (ChatBlockInfoData.Add(nick)) blockView.Init(ChatBlockInfoData);
                NetworkManager.API.SendToETCTelegram("신고유저 : " + nick + " 신고내용 : " + body);
                UIManager.Instance.ShowToast(Ui.Tr("text_chatben_clear"), Sfx.Click);
            },
            okTxt: Ui.Tr("default_ok"), cancelTxt: Ui.Tr("default_cancel"));
    }
}
