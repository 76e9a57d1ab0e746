using System.Text.Json;
using Everward.Game.Core.Preferences;

namespace Everward.Game.Features.Social.Chat;

/// <summary>The nicknames and words whose lines the player does not want to see. It lives on this device only.</summary>
public sealed class ChatBlockInfoData
{
    public const string Key = "saved_chat_block_list";
    public const string ReportedKey = "saved_chat_user_list";

    public List<string> blocks { get; set; } = [];

    /// <summary>A missing, empty or unreadable preference gives an empty list; empty entries, which would block every line, are dropped.</summary>
    public static ChatBlockInfoData Load()
    {
        var text = PrefsUtil.GetString(Key);
        if (string.IsNullOrEmpty(text)) return new();

        try
        {
            var read = JsonSerializer.Deserialize<ChatBlockInfoData>(text) ?? new();
            read.blocks = [.. read.blocks.Where(entry => !string.IsNullOrEmpty(entry))];
            return read;
        }
        catch (JsonException)
        {
            return new();
        }
    }

    public void Save() => PrefsUtil.SetString(Key, JsonSerializer.Serialize(this));

    /// <summary>Adds an entry that is neither empty nor there already, and saves; answers whether it did.</summary>
    public bool Add(string entry)
    {
        if (entry.Length == 0 || blocks.Contains(entry)) return false;

        blocks.Add(entry);
        Save();
        return true;
    }

    /// <summary>The ids of the lines that this player has reported, stored as a run of comma-led ids.</summary>
    public static bool IsReported(string? messageId)
    {
        // The local copy of one's own line has no id yet: there is nothing to report.
        if (string.IsNullOrEmpty(messageId)) return true;

        return (PrefsUtil.GetString(ReportedKey) ?? "").Split(',').Contains(messageId, StringComparer.Ordinal);
    }

    public static void MarkReported(string messageId) =>
        PrefsUtil.SetString(ReportedKey, (PrefsUtil.GetString(ReportedKey) ?? "") + "," + messageId);
}
