using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Everward.Game.Core.App;

/// <summary>What a deployment decides. An empty address or id means that the service is not set up.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    static readonly JsonSerializerOptions Json = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    public string AppVersion { get; init; } = typeof(GameSettings).Assembly.GetName().Version!.ToString(3);

    /// <summary>Base address of the game server. While it is empty, the program starts a server of its own.</summary>
    public string ServerUrl { get; init; } = "";

    /// <summary>Sixteen characters on which client and server must agree.</summary>
    public string CipherIv { get; init; } = "";

    public string SupportEmail { get; init; } = "";

    /// <summary>Whether the dungeon lobby offers the event tower and the event dungeon.</summary>
    public bool ShowEventDungeons { get; init; }

    /// <summary>The mini-games of the event hub: where they sit and when they end.</summary>
    public EventSettings Events { get; init; } = new();

    public LinkSettings Links { get; init; } = new();

    public SignInSettings SignIn { get; init; } = new();

    public ReportSettings Reports { get; init; } = new();

    /// <summary>Rewarded-advertisement unit ids by server region, with "Default" for the rest.</summary>
    public Dictionary<string, string> AdUnits { get; init; } = [];

    /// <summary>World chat channel ids by server region, with "Default" for the rest.</summary>
    public Dictionary<string, string> ChatChannels { get; init; } = [];

    /// <summary>Reads the settings file of each folder that has one; a later folder overrides single values.</summary>
    /// <exception cref="InvalidDataException">A file is not valid; the message names it.</exception>
    public static GameSettings Load(params IEnumerable<string> folders)
    {
        var merged = new JsonObject();
        var settings = new GameSettings();
        foreach (var path in folders.Select(folder => Path.Combine(folder, FileName)).Where(File.Exists))
        {
            try
            {
                Merge(merged, JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("Not an object."));
                settings = merged.Deserialize<GameSettings>(Json)!;
            }
            catch (JsonException error)
            {
                throw new InvalidDataException($"{path}: {error.Message}", error);
            }
        }

        return settings;
    }

    static void Merge(JsonObject target, JsonObject overrides)
    {
        foreach (var (key, value) in overrides)
        {
            if (target[key] is JsonObject inner && value is JsonObject innerOverrides) Merge(inner, innerOverrides);
            else target[key] = value?.DeepClone();
        }
    }
}

/// <summary>
/// The event hub's last two tabs each hold one of the mini-games "Bingo", "NewYear", "Dice" and "Valentine". A game ends
/// when the server's time passes its end, a date-time such as "2027-01-31 23:00:00"; a game without an end stays open
/// and tells no time left.
/// </summary>
public sealed record EventSettings
{
    public string Tab4 { get; init; } = "Bingo";

    public string Tab5 { get; init; } = "NewYear";

    public string BingoEnd { get; init; } = "";

    public string NewYearEnd { get; init; } = "";

    public string DiceEnd { get; init; } = "";

    public string ValentineEnd { get; init; } = "";
}

public sealed record LinkSettings
{
    /// <summary>Ends in "langage=", to which the display language is appended; so does <see cref="Privacy"/>.</summary>
    public string Terms { get; init; } = "";

    public string Privacy { get; init; } = "";

    public string KoreanCommunity { get; init; } = "";

    public string GlobalCommunity { get; init; } = "";

    /// <summary>The community invitation that the main screen opens in the build the stores are reviewing.</summary>
    public string ReviewCommunity { get; init; } = "";

    public string StorePage { get; init; } = "";
}

public sealed record SignInSettings
{
    public string GoogleWebClientId { get; init; } = "";

    public string AppleAuthorizeUrl { get; init; } = "";

    public string AppleClientId { get; init; } = "";

    /// <summary>A page of the game's own server; only results on its host are believed.</summary>
    public string AppleRedirectUrl { get; init; } = "";
}

/// <summary>The developers' report channels.</summary>
public sealed record ReportSettings
{
    public string BaseAddress { get; init; } = "";

    public ReportChannelSettings Server { get; init; } = new();

    public ReportChannelSettings Ingame { get; init; } = new();

    public ReportChannelSettings Other { get; init; } = new();
}

/// <summary>Not a record, so that printing the settings cannot reveal the token.</summary>
public sealed class ReportChannelSettings
{
    public string BotToken { get; init; } = "";

    public string ChatId { get; init; } = "";
}
