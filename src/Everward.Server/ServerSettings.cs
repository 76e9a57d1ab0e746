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
}

/// <summary>Goods that each player can claim once by typing a code.</summary>
public sealed class Coupon
{
    public List<DBData.GoodsItem> Goods { get; init; } = [];

    public DateTime? Expires { get; init; }
}
