using Everward.Model.Numbers;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Guilds;
using Everward.Server.Storage;
using Everward.Server.World;

namespace Everward.Server.Population;

/// <summary>
/// The guild life of computer players: they run guilds, contribute, admit people and join the guilds of people.
/// </summary>
sealed class ComputerGuilds(Database database, GuildStore guilds, GameTables tables, ServerClock clock, Pcg random)
{
    /// <summary>Enough are left without a guild to fill several that people found.</summary>
    const double ShareInGuilds = 0.7;

    const int SmallestGuild = 8;

    /// <summary>Computer players leave the last places of any guild to people.</summary>
    const int LargestGuild = Guild.Capacity - 3;

    const int MostApplicants = 3;
    const int Sayings = 4;
    const int StageLimitStep = 100;
    static readonly TimeSpan AnswerDelay = TimeSpan.FromSeconds(30);

    int LowestStage => (int)(tables.CommonData.GetCommonKeyTypeData("contentLimit", "GuildMenu")?.value ?? 0);

    /// <summary>What a member earns by doing all of a day's guild missions.</summary>
    int DailyContribution => tables.QuestInfoData.GetQuestInfoTypeData("guild").Sum(row => row.gcontri);

    /// <summary>Founds the guilds of a new world. The caller stores the players.</summary>
    public void Create(IEnumerable<Player> computers)
    {
        // Players of like strength band together, which gives the rankings a spread.
        var recruits = new Queue<Player>(computers
            .Where(computer => computer.MaxStage > LowestStage && random.NextDouble() < ShareInGuilds)
            .OrderByDescending(computer => computer.MaxStage));
        foreach (var (number, name) in random.Shuffled(NameBook.Guilds).Index())
        {
            if (recruits.Count < SmallestGuild) break;

            var size = Math.Min(recruits.Count, random.Range(SmallestGuild, LargestGuild + 1));
            Found(name, number, [.. Enumerable.Range(0, size).Select(_ => recruits.Dequeue())]);
        }
    }

    public void Advance(TimeSpan elapsed)
    {
        var missedDays = (int)elapsed.TotalDays;
        foreach (Guild guild in guilds.ByCompetition())
        {
            var roster = guilds.RosterOf(guild);
            var computers = roster.FindAll(player => player is { IsComputer: true, IsGuildMember: true })
                .FindAll(computer => missedDays > 0 || HasMissionsToDo(computer));
            foreach (var computer in computers) DoMissions(computer, guild, missedDays);
            database.Update(computers);
            database.Update(guild);

            if (roster.Exists(player => player is { Standing: Standing.Master, IsComputer: false }))
                Attract(guild, (int)Math.Min(elapsed.TotalHours, MostApplicants));
        }
    }

    /// <summary>Computer masters accept everyone for whom there is room.</summary>
    public void AnswerApplicants()
    {
        var applicants = database.Rows<Player>(
            """
            SELECT applicant.* FROM Player applicant JOIN Player master USING (GuildId)
            WHERE applicant.Standing = @Applicant AND applicant.GuildSince <= @due
              AND master.Standing = @Master AND master.IsComputer
            """,
            new { Standing.Applicant, Standing.Master, due = clock.Now - AnswerDelay });
        foreach (var applicant in applicants)
        {
            var guild = guilds.Find(applicant.GuildId);
            if (guild is { HasRoom: true }) applicant.EnterGuild(guild, Standing.Member, clock.Now);
            else applicant.LeaveGuild();
            database.Update(applicant);
        }
    }

    /// <summary>Brings up to that many computer players to a person's guild, as members or applicants.</summary>
    public void Attract(Guild guild, int count = MostApplicants)
    {
        var roster = guilds.RosterOf(guild);
        var room = Math.Min(LargestGuild - roster.Count, MostApplicants - roster.Count(player => !player.IsGuildMember));
        var free = database.Rows<Player>(
            "SELECT * FROM Player WHERE IsComputer AND GuildId IS NULL AND MaxStage >= @MinimumStage",
            new { guild.MinimumStage });
        foreach (var computer in random.Shuffled(free).Take(Math.Min(count, room)))
        {
            computer.EnterGuild(guild, guild.StandingOfNewcomers, clock.Now);
            database.Update(computer);
        }
    }

    void Found(string name, int number, List<Player> members)
    {
        // Every third guild is choosy; the others are open to anyone who has unlocked guilds.
        var surplus = number % 3 == 0 ? (members[^1].MaxStage - LowestStage) / StageLimitStep * StageLimitStep : 0;
        var guild = database.Add(new Guild
        {
            Name = name,
            Emblem = Guild.Emblems[random.Range(0, Guild.Emblems.Count)],
            NeedsApproval = number % 2 == 0,
            Introduction = $"{Guild.SayingPrefix}intro{random.Range(0, Sayings)}",
            Notice = $"{Guild.SayingPrefix}notice{random.Range(0, Sayings)}",
            MinimumStage = LowestStage + surplus,
            Founded = members.Min(member => member.Registered),
        });
        foreach (var member in members)
        {
            member.EnterGuild(guild, member == members[0] ? Standing.Master : Standing.Member, member.Registered);
            DoMissions(member, guild, (int)(clock.Now - member.Registered).TotalDays);
        }

        database.Update(guild);
    }

    void DoMissions(Player computer, Guild guild, int pastDays)
    {
        var today = computer.ContributionToday;
        computer.Contribute(guild, (int)(DailyContribution * pastDays * Traits.Of(computer).Diligence));
        computer.ContributionToday = today;
        if (HasMissionsToDo(computer)) computer.Contribute(guild, DailyContribution);
    }

    bool HasMissionsToDo(Player computer) => computer.ContributionToday == 0 && computer.LastActive >= clock.Now.Date;
}
