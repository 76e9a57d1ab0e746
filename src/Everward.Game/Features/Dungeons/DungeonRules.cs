using Everward.Game.Battle.Contents;
using Everward.Game.Data;
using Everward.Model.Numbers;

namespace Everward.Game.Features.Dungeons;

/// <summary>When a kind is open, what a run costs and why one is refused. A refusal is a text key; null allows.</summary>
public static class DungeonRules
{
    public const string NoTickets = "dungeon_ticketempty";

    static DataManager Data => DataManager.Instance;

    /// <summary>An amount as mission points: a fraction is dropped, and what 32 bits cannot hold is held at their limit.</summary>
    public static int MissionPoints(double amount) =>
        double.IsNaN(amount) ? 0 : (int)Math.Clamp(Math.Floor(amount), 0, int.MaxValue);

    extension(DungeonKind kind)
    {
        public bool IsOpen => kind.Opens == Opening.EndlessGear
            ? HasEndlessGear(kind.Info.openStage)
            : Data.Account.maxstage > kind.Info.openStage;

        /// <summary>Open, its event still on, and its first level not yet cleared.</summary>
        public bool AwaitsFirstRun => kind.Record.stage == 1 && kind.IsOpen && !kind.HasEnded;

        public bool HasRisingCost => kind.Info.costType != "default";

        /// <summary>The tickets that the next played run takes.</summary>
        public double RunCost =>
            kind.HasRisingCost ? Math.Min(kind.Record.today + 1, kind.PriceCap) : 1;

        /// <summary>The highest price of one run, for a rising price; a kind that names no cap has none.</summary>
        public double PriceCap => kind.CostCap is { } cap ? TableManager.Instance.CommonData.Value(cap) : double.MaxValue;

        public bool CanPay => kind.Ticket is not { } ticket || ticket.Count >= kind.RunCost;

        /// <summary>The floors that a clear stands for: ten in the tower's fast climb.</summary>
        public int FloorsPerRun =>
            kind.ClimbsFast && DungeonKinds.IsFastClimb ? ContentKinds.FastTowerSkip + 1 : 1;

        /// <summary>A rising price is charged once for a whole sweep.</summary>
        public double SweepCost(int runs) => kind.HasRisingCost ? kind.Record.today + 1 : runs;

        /// <summary>The tickets and the daily limit, which stop any level.</summary>
        public string? RunRefusal() =>
            !kind.CanPay ? NoTickets
            : kind.Info.limit >= 1 && kind.Record.today >= kind.Info.limit ? "dungeon_joinlimit"
            : null;

        public string? EntryRefusal(int level) =>
            kind.RunRefusal()
            ?? (level > kind.Record.stage ? "dungeon_beforeclear"
                : kind.IsTower && level < kind.Record.stage ? "dungeon_clearlimit"
                : null);

        /// <param name="level">The level on show, which must be within reach although the best cleared one is swept.</param>
        public string? SweepRefusal(int level) => kind.EntryRefusal(level) ?? (kind.HasCleared ? null : "dungeon_1tryclear");

        /// <summary>After a run of <paramref name="level"/>. With tickets, the top level can be played again and again.</summary>
        public string? NextRunRefusal(int level, int maxLevel) =>
            kind.RunRefusal() ?? (kind.Ticket is null && level >= maxLevel ? "dungeon_clearall" : null);

        bool HasCleared => kind.BestScore is { } score ? score() > 0 : kind.Record.stage > 1;
    }

    static bool HasEndlessGear(int level)
    {
        var codes = TableManager.Instance.CommonData.GetCommonData("EndlessWeapon").First(row => row.index == 1).condition1;
        var gear = Data.WeaponList.Concat(Data.ArmorList).Concat(Data.ShoesList).Concat(Data.GlovesList);
        return codes.Split(',').All(code => (gear.FirstOrDefault(owned => owned.Code == code)?.Level ?? 0) >= level);
    }
}
