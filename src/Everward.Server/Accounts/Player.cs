using Everward.Model.Numbers;
using Everward.Server.Guilds;
using Everward.Server.Storage;

namespace Everward.Server.Accounts;

/// <summary>What the server itself knows of a person or a computer player. Record lists and goods are stored apart.</summary>
public sealed class Player : Entity
{
    /// <summary>A competition score counts as its number of digits followed by this many of its first digits.</summary>
    const int LeadingDigits = 8;

    public bool IsComputer { get; internal set; }

    /// <summary>The owner gave the account up. Nobody can sign in to it, and it is in no ranking.</summary>
    public bool IsClosed { get; internal set; }

    public string? GuestHash { get; internal set; }
    public string? TokenHash { get; internal set; }
    public string Nick { get; set; } = "";
    public DateTime Registered { get; set; }

    /// <summary>The time of the latest save, from which the client reckons offline rewards.</summary>
    public DateTime? LastActive { get; set; }

    /// <summary>Whether the state was ever loaded; until then the client plays the intro story.</summary>
    public bool HasStarted { get; set; }

    /// <summary>The client's last daily reset, exactly as it was uploaded.</summary>
    public string RefreshDate { get; set; } = "";

    /// <summary>The highest request counter seen.</summary>
    public int RequestCounter { get; internal set; }

    public bool AdsRemoved { get; set; }

    /// <summary>All cash coins ever spent, which the payback tiers count.</summary>
    public int CashSpent { get; set; }

    public int Stage { get; set; } = 1;
    public int MaxStage { get; set; } = 1;

    /// <summary>A copy of the experience among the goods, for the lists that show other players' levels.</summary>
    public double Exp { get; internal set; }

    public string WorldBoss { get; internal set; } = "0";

    /// <summary>Orders <see cref="WorldBoss"/> scores, which can be too large for the database to compare.</summary>
    public double WorldBossMagnitude { get; internal set; }

    public string CompeteToday { get; internal set; } = "0";
    public string CompeteBest { get; internal set; } = "0";

    /// <summary>What <see cref="CompeteBest"/> adds to the guild's score, on a scale where every member matters.</summary>
    public double CompetePoints { get; internal set; }

    public int FishToday { get; set; }
    public int FishBest { get; set; }
    public int PvpPoints { get; set; }
    public int PvpWins { get; set; }
    public int PvpLosses { get; set; }

    /// <summary>The arena opponent who was offered last; only a result against that one counts.</summary>
    public long? OpponentId { get; internal set; }

    public int WeaponDraws { get; set; }
    public int EquipDraws { get; set; }
    public int SkillDraws { get; set; }
    public int OrbDraws { get; set; }

    /// <summary>The guild joined or applied to.</summary>
    public long? GuildId { get; internal set; }

    public Standing Standing { get; internal set; }

    /// <summary>When the player joined or applied.</summary>
    public DateTime? GuildSince { get; internal set; }

    public int Contribution { get; internal set; }
    public int ContributionToday { get; internal set; }

    internal bool IsGuildMember => Standing >= Standing.Member;

    /// <summary>Keeps the score when it is the best so far.</summary>
    public void RecordWorldBoss(BigDouble score)
    {
        if (score <= BigDouble.Parse(WorldBoss)) return;

        WorldBoss = score.ToString();
        WorldBossMagnitude = BigDouble.Log10(score + 1);
    }

    /// <summary>Keeps the score when it is the best of the day, or of all time.</summary>
    public void RecordCompetition(BigDouble score)
    {
        if (score > BigDouble.Parse(CompeteToday)) CompeteToday = score.ToString();
        if (score <= BigDouble.Parse(CompeteBest) || score < 1) return;

        CompeteBest = score.ToString();
        var (mantissa, exponent) = score.ToScientific();
        var scale = Math.Pow(10, Math.Min(exponent + 1, LeadingDigits));
        CompetePoints = (exponent + 1) * scale + Math.Floor(Math.Round(mantissa * scale / 10, 4));
    }

    public void RecordCatch(int centimetres)
    {
        FishToday = Math.Max(FishToday, centimetres);
        FishBest = Math.Max(FishBest, centimetres);
    }

    internal void EnterGuild(Guild guild, Standing standing, DateTime now)
    {
        // Guild contents open only once the server time is later than the joining time.
        (GuildId, Standing, GuildSince) = (guild.Id, standing, now.AddSeconds(-1));
    }

    internal void LeaveGuild() =>
        (GuildId, Standing, GuildSince, Contribution, ContributionToday) = (null, Standing.None, null, 0, 0);

    internal void Contribute(Guild guild, int points)
    {
        Contribution = int.CreateSaturating((long)Contribution + points);
        ContributionToday = int.CreateSaturating((long)ContributionToday + points);
        guild.Exp += points;
    }
}
