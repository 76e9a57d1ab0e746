using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Model.Records;

namespace Everward.Dev.Play;

/// <summary>Compares what the game holds with what its server has stored.</summary>
public static class SaveAudit
{
    /// <summary>The goods and records of the game, by data key or currency, as texts.</summary>
    public static Dictionary<string, string> Held()
    {
        var data = DataManager.Instance;
        var held = RecordKinds.All.ToDictionary(kind => kind.Key, kind => kind.ToJson());
        foreach (var currency in Currencies.All) held[currency.Key()] = Amount(data.Goods[currency]);
        held["maxstage"] = data.Account.maxstage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return held;
    }

    /// <summary>The same, as the server has stored them.</summary>
    public static Dictionary<string, string> Stored(GameDriver game)
    {
        var stored = game.Server.Accounts.Read(game.GuestId);
        var texts = RecordKinds.All.ToDictionary(kind => kind.Key, kind => kind.ToJson(stored.Item));
        foreach (var currency in Currencies.All) texts[currency.Key()] = Amount(stored.Money[currency]);
        texts["maxstage"] = stored.Player.MaxStage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    /// <summary>The keys whose texts differ, each with both values when they are short.</summary>
    public static List<string> Differences(Dictionary<string, string> expected, Dictionary<string, string> actual) =>
    [
        .. expected.Where(pair => actual.GetValueOrDefault(pair.Key) != pair.Value).Select(pair =>
            pair.Value.Length <= 40 ? $"{pair.Key}: {pair.Value} against {actual.GetValueOrDefault(pair.Key)}" : pair.Key),
    ];

    /// <summary>
    /// Lets the periodic sync send whatever the server lacks, and returns what still differs: a save that the server had
    /// acknowledged and then lost, or one that the game believes acknowledged and that was never stored.
    /// </summary>
    public static List<string> AfterSync(GameDriver game)
    {
        game.WaitUntil(() => !DataManager.Instance.isNetworkConnect, 60);
        bool? saved = null;
        NetworkManager.API.SaveSystem(isSaved => saved = isSaved, "audit");
        game.WaitUntil(() => saved is not null || DataManager.Instance.isNetworkError, 60);
        if (saved is null) return ["the sync failed"];
        return Differences(Held(), Stored(game));
    }

    static string Amount(double value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
