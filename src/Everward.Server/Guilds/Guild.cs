using Everward.Server.Storage;

namespace Everward.Server.Guilds;

/// <summary>A player's place in a guild. Stored as a number, and ordered by rights.</summary>
public enum Standing
{
    None,
    Applicant,
    Member,
    Master,
}

class Guild : Entity
{
    public const int Capacity = 25;
    public const string ChannelPrefix = "guild-";

    /// <summary>
    /// Begins the text keys that computer masters use as notice and introduction, so each reader can read them.
    /// </summary>
    public const string SayingPrefix = "server_guild_";

    const int EmblemCount = 45;

    public static IReadOnlyList<string> Emblems { get; } = [.. Enumerable.Range(1, EmblemCount).Select(n => $"guild_emblem_{n}")];

    public string Name { get; set; } = "";
    public string Emblem { get; set; } = "";
    public bool NeedsApproval { get; set; }
    public string Notice { get; set; } = "";
    public string Introduction { get; set; } = "";
    public int MinimumStage { get; set; }
    public double Exp { get; set; }
    public DateTime Founded { get; set; }

    /// <summary>The id of its chat channel.</summary>
    public string Channel => ChannelPrefix + Id;

    public Standing StandingOfNewcomers => NeedsApproval ? Standing.Applicant : Standing.Member;
}

/// <summary>A guild with the figures that are summed over its members.</summary>
sealed class GuildSummary : Guild
{
    public int Members { get; set; }

    public double Score { get; set; }

    public bool HasRoom => Members < Capacity;
}

/// <summary>The letters for standings and join modes on the wire.</summary>
static class GuildCodes
{
    public const string JoinByApproval = "A";
    public const string JoinDirectly = "D";

    public static string ToWire(this Standing standing) => standing switch
    {
        Standing.Applicant => "A",
        Standing.Member => "G",
        Standing.Master => "M",
        _ => "N",
    };
}
