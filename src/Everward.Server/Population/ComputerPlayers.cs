using System.Globalization;
using Everward.Model.Numbers;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Arena;
using Everward.Server.Storage;
using Everward.Server.World;

namespace Everward.Server.Population;

/// <summary>
/// The rivals who fill the rankings. Their progress is a function of their traits and the time, so catching up on a
/// month costs no more than catching up on an hour.
/// </summary>
sealed class ComputerPlayers(
    Database database, PlayerStore players, GameTables tables, ServerSettings settings, ServerClock clock, Pcg random)
{
    const double LongestHeadStartDays = 60;

    /// <summary>A player of pace 1 reaches this stage on the first day, and stage 30,000 after about 45.</summary>
    const double FirstDayStages = 1400;

    const double Slowing = 0.8;
    const double SlowestPace = 0.01;
    const double FastestPace = 1.3;

    /// <summary>The chance of playing on a given day, for the least diligent.</summary>
    const double RarestAttendance = 0.4;

    /// <summary>How many stage bosses' worth of damage the best deal in a score fight.</summary>
    const double BestScoreInBosses = 8;

    /// <summary>How far the best climb past the start of the highest tier.</summary>
    const double ArenaCeiling = 1.1;

    /// <summary>The population of a new world, not yet stored.</summary>
    public List<Player> Create()
    {
        List<Player> computers = [.. NameBook.Nicknames(random).Take(settings.ComputerPlayers).Select(Newcomer)];
        BringUpToDate(computers);
        return computers;
    }

    public void Advance()
    {
        var computers = players.Computers();
        BringUpToDate(computers);
        database.Update(computers);
    }

    Player Newcomer(string nick, int position)
    {
        // Squaring makes most of them recent arrivals, so that a new player has neighbours to overtake.
        var headStart = 1 + (int)(Math.Pow(random.NextDouble(), 2) * LongestHeadStartDays * TimeSpan.HoursPerDay);
        var registered = clock.Now.StartOfHour().AddHours(-headStart);
        return new Player { Id = position + 1, IsComputer = true, Nick = nick, Registered = registered };
    }

    void BringUpToDate(List<Player> computers)
    {
        var fishSizes = FishSizes();
        foreach (var computer in computers)
        {
            var traits = Traits.Of(computer);
            var bossHealth = Climb(computer, traits);
            FightInArena(computer, traits);
            PlayToday(computer, traits, bossHealth, fishSizes);
        }
    }

    /// <returns>The health of the boss at the stage reached, which is the measure of the player's damage.</returns>
    BigDouble Climb(Player computer, Traits traits)
    {
        var pace = SlowestPace * Math.Pow(FastestPace / SlowestPace, traits.Talent);
        var stages = pace * FirstDayStages * Math.Pow((clock.Now - computer.Registered).TotalDays, Slowing);
        var last = tables.CommonData.GetCommonKeyTypeData("maxStage", "maxStage")?.value ?? int.MaxValue;
        computer.Stage = computer.MaxStage = (int)Math.Min(1 + stages, last);
        if (tables.StageInfoData.GetStageInfo(computer.MaxStage) is not { } stage) return computer.MaxStage;

        // As if every stage so far had been cleared once, at half of this one's experience.
        computer.Exp = Math.Floor(Math.Min(stage.monExp * stage.stageClear * computer.MaxStage / 2, double.MaxValue));
        return stage.bossHp;
    }

    /// <summary>Each week they climb from where the reset leaves them to where their ambition ends.</summary>
    void FightInArena(Player computer, Traits traits)
    {
        var highestTier = tables.TierInfoData.Select(row => row.point).DefaultIfEmpty().Max();
        var goal = (int)(highestTier * ArenaCeiling * traits.Ambition * traits.Ambition);
        var week = (clock.Now - clock.Now.StartOfWeek()).TotalDays / Periods.DaysPerWeek;
        computer.PvpPoints = 1 + (int)double.Lerp(Rating.AfterReset(tables, goal), goal, week);
    }

    void PlayToday(Player computer, Traits traits, BigDouble bossHealth, List<int> fishSizes)
    {
        var today = Traits.RandomOf(computer, DateOnly.FromDateTime(clock.Now).DayNumber);
        var plays = today.NextDouble() < double.Lerp(RarestAttendance, 1, traits.Diligence);
        var arrival = clock.Now.Date.AddDays(today.NextDouble() * (1 - traits.Diligence));
        var isHere = plays && arrival <= clock.Now;
        if (!isHere && computer.LastActive is not null) return;

        var lastSeen = isHere ? arrival + (clock.Now - arrival) * traits.Diligence : arrival.AddDays(-1);
        computer.LastActive = lastSeen;
        BigDouble Score() => BigDouble.Truncate(bossHealth * today.Range(1, BestScoreInBosses));
        computer.RecordWorldBoss(Score());
        computer.RecordCompetition(Score());
        if (!isHere) computer.CompeteToday = "0";
        else if (fishSizes.Count > 0) computer.RecordCatch(Catch(fishSizes, today));
    }

    /// <summary>Mostly one of the smaller fish, somewhat below its largest size.</summary>
    static int Catch(List<int> fishSizes, Pcg today) =>
        (int)(fishSizes[(int)(Math.Pow(today.NextDouble(), 2) * fishSizes.Count)] * today.Range(0.7, 1.0));

    /// <summary>The largest size of each fish, in ascending order.</summary>
    List<int> FishSizes() =>
    [
        .. tables.CollectionInfoData.GetCollectionInfoData("fishing")
            .Select(row => row.collectionList is [_, var largest] ? (int)double.Parse(largest, CultureInfo.InvariantCulture) : 0)
            .Order(),
    ];
}
