/*
 * Builds the chat's widgets and ties them to the session: the open-chat button, the panel with its
 * three tabs, the input row and the overlay for a lost connection. The widget fields are null
 * until BuildLayout has run, so it must come before anything that shows, fills or selects. The
 * button's text, the input row and the overlay read their state through delegates and need no push
 * when it changes. The two lists do need one: the session's change events reach them through the
 * adapters, which hand over the whole list again.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.Features.Social.Chat;

public sealed partial class ChattingControlManager
{
    const float PanelWidth = 760;
    const float PanelHeight = 720;
    const int LongestLine = 100;

    Widget showChatBtn = null!;
    Widget panelRectTr = null!;
    TabBar tabs = null!;
    RecyclingList<DBData.ChattingData> worldView = null!;
    RecyclingList<DBData.ChattingData> guildView = null!;
    UIPopup_ChatBlock blockView = null!;
    TextField inputField = null!;

    void BuildLayout()
    {
        showChatBtn = Ui.Tap("ChatButton", OnClickShowChatPanel,
                Ui.Row(Ui.Icon("icon-chat", 30), Ui.Text(Ui.Live(() => session.PreviewText)).Grows())
                    .Spaced(Theme.SmallGap).Padded((Theme.Gap, 0)))
            .Sounding(null).Skinned(BoxSkin.Toast).Dotted(RedDots.GuildChat, inset: 4);

        worldView = ChatList().Named("WorldChatPanel");
        guildView = ChatList().Named("GuildChatPanel");
        blockView = new UIPopup_ChatBlock() { Name = "ChatBlockPanel" };
        tabs = Ui.Tabs(null, "chat_world", "chat_guild", "chat_block");
        tabs[0].Sounding(null).Unless(() => Select(0));
        tabs[1].Sounding(null).Unless(() => Select(1)).Dotted(RedDots.GuildChat, inset: 4);
        tabs[2].Sounding(null).Unless(() => Select(2));

        inputField = Ui.Field("chatInput", "chat_placeholder", LongestLine).Grows();
        inputField.Submitted += _ => Button_Send();
        // Hidden on the block list's tab, where SendChatText would ignore the text anyway while
        // isShowPopupChatBlock is set.
        var input = Ui.Row(inputField, Ui.Primary("chat_send", Button_Send).Small().Sounding(null))
            .Spaced(Theme.SmallGap).When(() => tapPosition != 2);

        var overlay = Ui.Shade(
                Ui.Strong("chatting_disconnectMsg").Centered().Wrapped(),
                Ui.Row(
                    Ui.Secondary("chat_reconnect", session.OnClickReConnect).Named("ReConnectBtn").CoolingFor(ButtonCommandSeconds).Sounding(null),
                    Ui.Secondary("chat_refresh", session.OnClickReFreshConnect).Named("ReFreshConnectBtn").CoolingFor(ButtonCommandSeconds)
                        .Sounding(null)).Spaced(Theme.Gap).Justified(Align.Center))
            .Spaced(Theme.WideGap).Justified(Align.Center).Named("ChattingDisConnectPanel").With(shade => shade.TakesInput = true)
            .When(() => session.IsDisconnectShown && tapPosition != 2);

        // The overlay shares the stack with the pages only, so the tabs and the input row lie
        // outside it and stay in reach while the chat is cut off.
        panelRectTr = new Panel("chat_title", OnClickCloseChatPanel,
                tabs,
                Ui.Stack(tabs.Pages(worldView, guildView, blockView), overlay).Grows(),
                input)
            .Sized(PanelWidth, PanelHeight).Pinned(Anchor.BottomLeft).Layered(Layers.SidePanel).Named("ChatPanel");

        AddRange(showChatBtn, panelRectTr);
    }

    /// <summary>Tabs change only through <see cref="TapButton(int)"/>, which may refuse.</summary>
    bool Select(int what)
    {
        TapButton(what);
        // True even when TapButton refused, because TapButton has by then moved the tab bar itself
        // or left it where it was.
        return true;
    }

    void setWorldChattingAdapter(bool isPoz) => Show(worldView, WorldChattingList, isPoz);

    void setGuildChattingAdapter(bool isPoz) => Show(guildView, GuildChattingList, isPoz);

    /// <summary>A full list stays where the player reads unless the line is his own.</summary>
    static void Show(RecyclingList<DBData.ChattingData> view, List<DBData.ChattingData> lines, bool isPoz)
    {
        view.SetItems(lines);
        // The session trims before it raises the event, so a full list has exactly 50 lines here.
        // With 30 lines another member's line scrolls to the end; with 50 only isPoz does. An
        // empty list is not scrolled.
        if (lines.Count > 0 && (isPoz || lines.Count < ChatSession.Kept)) view.ScrollToEnd();
    }

    static RecyclingList<DBData.ChattingData> ChatList() =>
        Ui.List(() => new ChattingItem(), (ChattingItem row, DBData.ChattingData line) => row.SetItemData(line), rowsVary: true)
            .WhenEmpty("chat_empty");

    void Button_Send()
    {
        // The field is emptied whatever becomes of the line, so text refused for the stage or a
        // missing guild has to be typed again.
        SendChatText(inputField.Text);
        inputField.Text = "";
    }
}
