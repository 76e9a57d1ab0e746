using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.Features.Growth.Stats;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Dev.Play;

/// <summary>What happened when, in game time since the account was made: stages, openings and the tutorial.</summary>
public sealed class Journal(Playthrough play)
{
    /// <summary>The span of play over which the longest stay on one stage is measured.</summary>
    public static readonly TimeSpan WallSpan = TimeSpan.FromHours(10);

    /// <summary>The span of play over which openings must keep coming.</summary>
    public static readonly TimeSpan OpeningSpan = TimeSpan.FromHours(2);

    const int LogMinutes = 20;

    readonly HashSet<string> opened = [];
    TimeSpan stageSince;
    TimeSpan? observedAt;

    /// <summary>The menus and contents in the order that they opened, with the game time at which each did.</summary>
    public List<(string What, TimeSpan At)> Openings { get; } = [];

    /// <summary>The game time at which each best stage was first reached.</summary>
    public SortedDictionary<int, TimeSpan> Stages { get; } = [];

    public int BestStage { get; private set; }

    /// <summary>The longest game time, within <see cref="WallSpan"/> of play, that the best stage stood still.</summary>
    public TimeSpan LongestWall { get; private set; }

    /// <summary>The stage at which that happened.</summary>
    public int WallStage { get; private set; }

    /// <summary>The tutorial step reached; past the last when the tutorial is done.</summary>
    public int TutorialStep { get; private set; }

    public TimeSpan? TutorialDone { get; private set; }

    /// <summary>When the guild raid could first be entered.</summary>
    public TimeSpan? RaidReached { get; private set; }

    static readonly string[] LoadoutKeys = ["PresetSetting", "PresetPageLock"];

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// The skill slots and loadout pages whose opening the game announces with a banner, as it does a menu's: to a player
    /// they are as new as a menu.
    /// </summary>
    static IEnumerable<Common> AnnouncedLoadouts => LoadoutKeys.SelectMany(TableManager.Instance.CommonData.GetCommonData).Where(row => row.condition1 == "true");

    /// <summary>Looks at the game once every game second at most.</summary>
    public void Observe()
    {
        var now = play.Played;
        if (now - observedAt < TimeSpan.FromSeconds(1)) return;

        var before = observedAt;
        observedAt = now;
        var best = Data.Account.maxstage;
        if (best > BestStage)
        {
            for (var stage = BestStage + 1; stage <= best; stage++) Stages.TryAdd(stage, now);
            play.Note($"best stage {best}");
            (BestStage, stageSince) = (best, now);
        }

        // Looks fall a second or more apart, so the mark is the last look's, not a second ago.
        if (before is { } last && (int)now.TotalMinutes / LogMinutes != (int)last.TotalMinutes / LogMinutes)
            play.Note($"stage {best}: {Holdings()}");

        var wall = (now < WallSpan ? now : WallSpan) - stageSince;
        if (wall > LongestWall) (LongestWall, WallStage) = (wall, BestStage);

        var step = Data.TutorialList is [var current, ..] ? current.Index : TutorialStep;
        if (step != TutorialStep) play.Note($"tutorial step {step}: {Data.TutorialList[0].Type}");
        TutorialStep = step;
        if (Data.isTutorialClear) TutorialDone ??= now;

        foreach (var entry in MenuEntries.Tabs.Concat(MenuEntries.Grid).Append(MenuEntries.Mail))
        {
            if (!entry.IsLocked) Open(entry.Caption, now);
        }

        foreach (var kind in DungeonKinds.All.Where(kind => kind.IsOpen)) Open(kind.Name, now);
        foreach (var slot in AnnouncedLoadouts.Where(row => row.value < best)) Open(slot.type, now);
        foreach (var stat in OpenedStats) Open(stat, now);
        if (DungeonKinds.GuildRaid.IsOpen && !MenuEntries.Of(MainPanel.UIGuild)!.IsLocked) RaidReached ??= play.Elapsed;
    }

    /// <summary>
    /// The stats bought with gold or mana stones that a stage or another stat's level had kept shut and that are now open:
    /// the stat list shows each shut one with what it waits for, so its opening is as new to a player as a menu's.
    /// Back at the title, with no account loaded, there is nothing to look at.
    /// </summary>
    static IEnumerable<string> OpenedStats =>
        TableManager.Instance.StatsGoldTapList
            .Where(stat => GoldStatRules.ShelfOf(stat) != StatShelf.Unlimited &&
                Data.GoldUpgradeLvList.Any(owned => owned.Code == stat.s_statType) && GoldStatRules.OfferOf(stat) is { Lock: null } &&
                TableManager.Instance.GoldStatUnlockList.Any(row => row.type == stat.s_statType && row.condition1 is { Length: > 0 }))
            .Select(stat => stat.s_statType);

    /// <summary>What the player holds, for a line of the verbose log now and then.</summary>
    static string Holdings()
    {
        var goods = Data.Goods;
        var worn = string.Join(' ', GearKind.Equipment.Select(kind => kind.Worn is { } item ? $"{item.Code}:{item.Level}" : "-"));
        var skills = string.Join(' ', Data.SkillList.Where(skill => skill.Use).Select(skill => $"{skill.Code}:{skill.Level}"));
        var stats = string.Join(' ', Data.GoldUpgradeLvList.Where(stat => stat.Level > 0).Select(stat => $"{stat.Code}:{stat.Level}"));
        return $"gold {goods.Gold:G3} stone {goods.Stone:G3} skillStone {goods.SkillStone:G3} dia {goods.Dia:G3} " +
            $"level {Data.ExpLevel} power {Data.PowerValue} | {worn} | {skills} | {stats}";
    }

    /// <summary>The game time at which the best stage first reached this one.</summary>
    public TimeSpan? Reached(int stage) => Stages.TryGetValue(stage, out var at) ? at : null;

    /// <summary>The longest wait for something new, from the start, within <see cref="OpeningSpan"/> of play.</summary>
    public TimeSpan LongestGapBetweenOpenings()
    {
        var end = play.Played < OpeningSpan ? play.Played : OpeningSpan;
        var times = Openings.Select(opening => opening.At).Where(at => at <= end).Prepend(TimeSpan.Zero).Append(end).ToList();
        return times.Zip(times.Skip(1), (before, after) => after - before).Max();
    }

    void Open(string what, TimeSpan now)
    {
        if (opened.Add(what)) Openings.Add((what, now));
    }
}
