using System.Collections.Concurrent;
using System.Text.Json;
using Everward.Server.Storage;
using Microsoft.Extensions.Logging;

namespace Everward.Server.Saves;

/// <summary>
/// The stored entries that could not be read. Such an entry is its owner's problem alone: others see him without it,
/// and he is refused what needs it until it is written anew or taken from the copy at the next start.
/// </summary>
sealed class StoredDamage(ILogger<StoredDamage> log) : IRowWatch
{
    /// <summary>The key under which a player's own row is listed.</summary>
    public const string RowKey = "row";

    readonly ConcurrentDictionary<(long Player, string Key), string> found = new();

    /// <summary>Each entry as "player N: key", with the reader's complaint.</summary>
    public IReadOnlyList<string> Found => [.. found.Select(entry => $"player {entry.Key.Player}: {entry.Key.Key}")];

    /// <summary>The entry's record, or null when its text is damaged.</summary>
    public T? Read<T>(long player, string key, Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (JsonException e)
        {
            Report(player, key, e.Message);
            return null;
        }
    }

    public void Replaced(long player, string key) => found.TryRemove((player, key), out _);

    void IRowWatch.Damaged(string table, long id, string reason)
    {
        if (table == nameof(Accounts.Player)) Report(id, RowKey, reason);
        else log.LogError("The {Table} row {Id} cannot be read: {Reason}", table, id, reason);
    }

    void IRowWatch.Sound(string table, long id)
    {
        if (!found.IsEmpty && table == nameof(Accounts.Player)) Replaced(id, RowKey);
    }

    void Report(long player, string key, string reason)
    {
        if (!found.TryAdd((player, key), reason)) return;

        const string Line = "The stored {Key} of player {Player} cannot be read and waits for repair: {Reason}";
        log.LogError(Line, key, player, reason);
    }
}
