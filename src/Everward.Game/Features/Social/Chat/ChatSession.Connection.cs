using Everward.Game.Net.Chat;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Social.Chat;

/// <summary>
/// The chat's hold on the service: connecting with the player's account, entering the world channel and the guild's,
/// loading their newest lines, trying again by itself after a failure, and what the overlay's two connection buttons do.
/// </summary>
public sealed partial class ChatSession
{
    const int MostConnectRetries = 9;
    const int MostGuildRetries = 4;
    const double ReconnectDelay = 1.5;
    const double GuildRetryDelay = 0.5;
    const double ButtonReconnectDelay = 3;

    int reTryConnect;
    int reTryGuildConnect;
    int ReConnectCount;
    int ReFreshConnectCount;
    bool ReConnectting;
    bool isGuildConnectError;

    /// <summary>Whether the screen should say that the chat is cut off.</summary>
    public bool IsDisconnectShown { get; private set; }

    void Connect(string accountID) => chat.Connect(accountID, error =>
    {
        // The server signs every line with the account's nickname, so there is no nickname to set after connecting.
        if (error is null) return;

        if (reTryConnect > MostConnectRetries)
        {
            DisConnect();
            return;
        }

        reTryConnect++;
        Retry();
    });

    /// <summary>Connects again after a pause, with the account of that moment.</summary>
    void Retry(double seconds = ReconnectDelay) => owner.Invoke("reconnect", seconds, () => Connect(MemberId));

    void DisConnect() => chat.Disconnect();

    void onConnected()
    {
        ReConnectting = false;
        (ReConnectCount, ReFreshConnectCount) = (0, 0);
        IsDisconnectShown = false;
        reTryConnect = 0;
        EnterWorldChat(WorldChannel);
        if (!isGuildConnectError) EnterGuildChat(GUILD_CHANNEL_ID);
        if (PreviewText == DisconnectText) PreviewText = "";
    }

    void onDisconnected()
    {
        if (ReConnectting) ReConnectting = false;
        else ShowDisconnected();
        Retry();
    }

    void onErrorReceived(string text, ChatError error)
    {
        if (!chat.IsConnected)
        {
            ShowDisconnected();
            reTryConnect = 0;
            Retry();
        }

        if (GUILD_CHANNEL_ID.Length > 0 && text.Contains(GUILD_CHANNEL_ID, StringComparison.Ordinal))
        {
            isGuildConnectError = true;
            GuildFailed?.Invoke();
        }
    }

    /// <summary>
    /// As the panel opens: a chat that stands clears the overlay, and one that does not says so and is dropped, to connect
    /// afresh.
    /// </summary>
    public void CheckConnection()
    {
        if (chat.IsConnected) IsDisconnectShown = false;
        else
        {
            ShowDisconnected();
            DisConnect();
        }
    }

    void ShowDisconnected()
    {
        IsDisconnectShown = true;
        PreviewText = DisconnectText;
    }

    void EnterWorldChat(string channelId)
    {
        if (channelId.Length == 0) return;

        chat.Subscribe(channelId, error =>
        {
            reTryConnect = 0;
            if (error is not null)
            {
                FailWorld();
                return;
            }

            GetMessage(channelId, Kept, (lines, historyError) =>
            {
                if (historyError is not null)
                {
                    FailWorld();
                    return;
                }

                WorldChattingList = lines;
                setWorldChattingAdapter(true);
            });
        });

        void FailWorld()
        {
            DisConnect();
            reTryConnect = 0;
            Retry();
        }
    }

    void EnterGuildChat(string channelId)
    {
        if (channelId.Length == 0) return;

        chat.Subscribe(channelId, error =>
        {
            if (error is null)
            {
                reTryGuildConnect = 0;
                GetMessage(channelId, Kept, (lines, historyError) =>
                {
                    if (historyError is not null || channelId != GUILD_CHANNEL_ID) return;

                    GuildChattingList = lines;
                    setGuildChattingAdapter(true);
                });
            }
            else if (reTryGuildConnect <= MostGuildRetries && chat.IsConnected)
            {
                reTryGuildConnect++;
                owner.Invoke("guild", GuildRetryDelay, () => EnterGuildChat(GUILD_CHANNEL_ID));
            }
        });
    }

    /// <summary>The channel's newest lines, oldest first, without those that the player's settings or block list hide.</summary>
    void GetMessage(string channelID, int limit, Action<List<DBData.ChattingData>, ChatError?> callback) =>
        chat.GetMessages(channelID, limit, (messages, error) =>
        {
            var lines = new List<DBData.ChattingData>();
            foreach (var message in messages.Reverse())
            {
                var (line, isGm) = LineOf(message);
                if (!IsHiddenBySettings(line, isGm) && (isGm || !GetBlockFilter(line)))
                    lines.Add(new(message.SenderId, line, message.ChannelId, message.MessageId));
            }

            callback(lines, error);
        });

    // ---- the connection buttons ----

    public void OnClickReConnect()
    {
        if (ReConnectCount == 0)
        {
            Refuse.With("text_chatting_serverConnect");
            ReConnectComplete(true);
        }

        ReConnectCount = (ReConnectCount + 1) % 3;
    }

    public void OnClickReFreshConnect()
    {
        if (chat.IsConnected) DisConnect();
        else if (ReFreshConnectCount != 0)
        {
            ShowDisconnected();
            ReFreshConnectCount = 0;
        }
        else
        {
            ReFreshConnectCount = 1;
            ReConnectComplete(false);
        }

        Refuse.With("text_chatting_serverConnect");
    }

    void ReConnectComplete(bool isDisConnect)
    {
        ReConnectting = true;
        if (chat.IsConnected || isDisConnect)
        {
            DisConnect();
            Retry(ButtonReconnectDelay);
        }
        else Retry();
    }
}
