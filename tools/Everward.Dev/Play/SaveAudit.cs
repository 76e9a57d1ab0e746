using Everward.Dev.Driver;
using Everward.Engine.Timing;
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
    /// Lets the periodic sync send whatever the server lacks, and returns what the server has not stored of what was sent: a
    /// save that the server had acknowledged and then lost, or one that the game believes acknowledged and that was never
    /// stored. What the fight earns while the sync is on its way is the next sync's. Null when the game quit meanwhile, which
    /// leaves nothing to compare.
    /// </summary>
    public static List<string>? AfterSync(GameDriver game)
    {
        var data = DataManager.Instance;
        if (!Await(game, () => !data.isNetworkConnect)) return null;
        bool? saved = null;
        var sent = Held();
        NetworkManager.API.SaveSystem(isSaved => saved = isSaved, "audit");
        if (!Await(game, () => saved is not null || data.isNetworkError)) return null;
        return saved is null ? ["the sync failed"] : Differences(sent, Stored(game));
    }

    /// <summary>Steps until the condition holds, for up to a minute; false if the game quit first.</summary>
    static bool Await(GameDriver game, Func<bool> condition)
    {
        for (var frames = 0; !condition() && frames < 60 * FrameClock.FramesPerSecond; frames++)
        {
            if (game.HasQuit) return false;
            game.Step();
        }

        return !game.HasQuit;
    }

    static string Amount(double value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
}
