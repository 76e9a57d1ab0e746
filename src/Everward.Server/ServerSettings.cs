using Everward.Model.Records;
using Microsoft.Extensions.Configuration;

namespace Everward.Server;

/// <summary>
/// What an operator may change: the "Server" section of the built-in <c>appsettings.json</c>, overridden by a file of
/// that name in the data folder.
/// </summary>
public sealed class ServerSettings
{
    const string FileName = "appsettings.json";
    const string Section = "Server";

    /// <summary>The initialisation vector of the data cipher; it must equal the client's.</summary>
    public string CipherIv { get; set; } = "";

    /// <summary>The version of the game that this server was built with.</summary>
    public string Version { get; set; } = typeof(ServerSettings).Assembly.GetName().Version!.ToString(3);

    /// <summary>Further versions of the game that may still play.</summary>
    public List<string> OlderVersions { get; } = [];

    public List<MenuLock> LockedMenus { get; } = [];

    /// <summary>Closes the arena, the guild contents and the other contents that feed a ranking.</summary>
    public bool ContentLocked { get; set; }

    /// <summary>Fixed end dates by header key, such as "eventdate". An event that has none stays open.</summary>
    public Dictionary<string, DateTime> EventEnds { get; } = [];

    /// <summary>How many computer players a new world starts with.</summary>
    public int ComputerPlayers { get; set; }

    public Dictionary<string, Coupon> Coupons { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The world chat channels that the game names; every other id but a guild's is refused.</summary>
    public List<string> WorldChannels { get; } = [];

    /// <summary>The longest request body, in bytes. A longer one is turned away before it is read.</summary>
    public int LargestBody { get; set; }

    /// <summary>How many bodies larger than <see cref="ConnectionBuffer"/> are read at once; others wait their turn.</summary>
    public int BodiesAtOnce { get; set; }

    /// <summary>How many bytes of a request the server takes off a connection before its reader wants them.</summary>
    public int ConnectionBuffer { get; set; }

    /// <summary>How far the copy of the database may fall behind it.</summary>
    public TimeSpan BackupInterval { get; set; }

    /// <summary>How many copies are kept, the newest first, so that a copy of a file gone bad replaces no sound one.</summary>
    public int BackupsKept { get; set; }

    internal static ServerSettings Load(string? dataFolder)
    {
        using var defaults = typeof(ServerSettings).Assembly.GetManifestResourceStream(FileName)!;
        var sources = new ConfigurationBuilder().AddJsonStream(defaults);
        if (dataFolder is not null) sources.AddJsonFile(Path.GetFullPath(Path.Combine(dataFolder, FileName)), optional: true);

        try
        {
            return sources.Build().GetSection(Section).Get<ServerSettings>()!;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            throw new DataFolderException($"The {FileName} in {dataFolder} cannot be read: {e.GetBaseException().Message}", e);
        }
    }

    /// <exception cref="DataFolderException">A limit is out of its range; the message names it.</exception>
    internal ServerSettings Checked()
    {
        const int SmallestBody = 64 * 1024;
        (string Name, bool IsSound)[] limits =
        [
            (nameof(LargestBody), LargestBody >= SmallestBody),
            (nameof(BodiesAtOnce), BodiesAtOnce >= 1),
            (nameof(ConnectionBuffer), ConnectionBuffer >= 4096 && ConnectionBuffer <= LargestBody),
            (nameof(BackupInterval), BackupInterval > TimeSpan.Zero),
            (nameof(BackupsKept), BackupsKept >= 1),
            (nameof(WorldChannels), WorldChannels.Count > 0 && WorldChannels.TrueForAll(id => id.Length > 0)),
        ];
        return limits.FirstOrDefault(limit => !limit.IsSound) is { Name: { } name }
            ? throw new DataFolderException($"The setting {Section}:{name} of {FileName} is out of its range.")
            : this;
    }
}

/// <summary>Goods that each player can claim once by typing a code.</summary>
public sealed class Coupon
{
    public List<DBData.GoodsItem> Goods { get; init; } = [];

    public DateTime? Expires { get; init; }
}
