using System.Globalization;
using Everward.Game.Data;
using Everward.Model.Wire;

namespace Everward.Game.Net.State;

/// <summary>
/// Knows which data keys the server does not have in their current form. It compares the held records with the texts that
/// the server last acknowledged, so a key counts from its change on, and no screen can forget to mark one.
/// </summary>
sealed class UnsavedChanges
{
    readonly Dictionary<string, string> stored = [];
    readonly Dictionary<string, object> latestSave = [];

    /// <summary>The current stage and the best one, under their data keys.</summary>
    public static KeyValuePair<string, string>[] Stages =>
    [
        new(Api.Param.Stage, DataManager.Instance.Account.stage.ToString(CultureInfo.InvariantCulture)),
        new(Api.Param.MaxStage, DataManager.Instance.Account.maxstage.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>The keys that differ from the server's, with their current texts.</summary>
    public List<KeyValuePair<string, string>> Find() =>
    [
        .. RecordKinds.All.Select(kind => KeyValuePair.Create(kind.Key, kind.ToJson())).Concat(Stages)
            .Where(held => stored.GetValueOrDefault(held.Key) != held.Value),
    ];

    /// <summary>Forgets what the server had, as a load starts.</summary>
    public void Clear()
    {
        stored.Clear();
        latestSave.Clear();
    }

    public void MarkStored(string key, string text) => stored[key] = text;

    /// <summary>Notes a save on its way. Until the action returned is called, the server may have either text.</summary>
    public Action Sending(IReadOnlyDictionary<string, string> texts)
    {
        foreach (var key in texts.Keys)
        {
            stored.Remove(key);
            latestSave[key] = texts;
        }

        return () =>
        {
            // The server keeps the later of two overlapping saves, whichever reply comes back first.
            foreach (var (key, text) in texts)
            {
                if (latestSave.GetValueOrDefault(key) == texts) MarkStored(key, text);
            }
        };
    }
}
