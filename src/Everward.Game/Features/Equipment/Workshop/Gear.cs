using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Workshop;

/// <summary>
/// A piece of equipment or an orb, with the rules of its levels and copies. It looks its record up anew each time, so it may
/// be kept across a load. Nothing here changes a record.
/// </summary>
public sealed record Gear(GearRow Row)
{
    // Every ladder ends in four items that can be dismantled and four top items, which have no copies.
    const int FirstDismantled = 29, LastDismantled = 32, LastTop = 36;

    // Until a top orb is this high, it starts at a cap of 200 and gains one for every forty levels of the other orbs.
    const int TopOrbFreeFrom = 1000, TopOrbFirstCap = 200, OrbLevelsPerCap = 40;

    public static int LevelsPerWall => (int)Constants.Value("equipMaterial");

    /// <summary>The copies that make one copy of the next item.</summary>
    public static int SynthesisCount => Math.Max(1, (int)Constants.Value("equipSynthesisCount"));

    /// <summary>The levels of all orbs but the top ones.</summary>
    public static int LesserOrbLevels => GearKind.Orb.Items.Where(orb => !orb.IsTop).Sum(orb => orb.Level);

    public GearKind Kind => GearKind.Of(Row.equipType);

    public string Code => Row.equipCode;

    public int Index => Row.index;

    public GameData.Equip Owned => Kind.Records.First(owned => owned.Code == Code);

    public int Level => Owned.Level;

    /// <summary>What synthesis makes of this item.</summary>
    public Gear? Next => Kind.Rows.ElementAtOrDefault(Index) is { } next ? new(next) : null;

    public bool IsTop => Index > LastDismantled;

    /// <summary>Has no walls: a top orb, or equipment with an endless level.</summary>
    public bool IsEndless => Kind.IsOrb ? IsTop : Index >= (int)Constants.Value("equipEndlessLimit");

    public bool OffersSynthesis => Index is < LastDismantled or > LastTop;

    public bool OffersDismantling => Index is >= FirstDismantled and <= LastDismantled;

    public int MaxLevel =>
        Kind.IsOrb && IsTop && Level < TopOrbFreeFrom ? TopOrbFirstCap + LesserOrbLevels / OrbLevelsPerCap : Row.limitLv;

    public bool IsMaxed => Level >= MaxLevel;

    /// <summary>The next level takes a breakthrough instead of stones.</summary>
    public bool IsAtWall => !IsEndless && !IsMaxed && Level > 0 && Level % LevelsPerWall == 0;

    /// <summary>The level that stones alone can reach from here.</summary>
    public int Cap => IsEndless ? MaxLevel : Math.Min(MaxLevel, ((Math.Max(Level, 1) - 1) / LevelsPerWall + 1) * LevelsPerWall);

    /// <summary>
    /// The cap that the level text shows: the end of the current step, the level itself while it waits at a wall, and the
    /// item's last level once the next step would reach it.
    /// </summary>
    public int ShownCap
    {
        get
        {
            if (IsEndless) return MaxLevel;
            var nextWall = LevelsPerWall * (Level / LevelsPerWall + 1);
            if (nextWall >= Row.limitLv) return Row.limitLv;
            return Level < 1 || Level % LevelsPerWall != 0 ? nextWall : Level;
        }
    }

    public double LevelPrice => Row.upgradeCost + Row.upgradeAddCost * Level;

    /// <summary>What passing the current wall consumes; none when the table has no such step.</summary>
    public IReadOnlyList<(Gear Item, int Count)>? Materials =>
        Tables.EquipLimitInfoData.GetByCode(Code).FirstOrDefault(step => step.limitCount == Level / LevelsPerWall) is { } row
            ? [.. row.material.Select(Of).Zip(row.materialCount)]
            : null;

    public bool HasMaterials => Materials?.GroupBy(line => line.Item, line => line.Count)
        .All(needed => needed.Key.Owned.Count >= needed.Sum()) == true;

    /// <summary>The copies of the next item that the stock would make.</summary>
    public int Synthesizable => Next is null ? 0 : Owned.Count / SynthesisCount;

    /// <summary>The goods that one dismantled copy gives.</summary>
    public double DismantleYield => Row is OrbInfo orb ? orb.dismissCost : ((EquipInfo)Row).dismissCount;

    public IReadOnlyList<GearStat> WornStats =>
        [new(Row.ownStat1, Row.ownValue1, Row.ownAddValue1), new(Row.ownStat2, Row.ownValue2, Row.ownAddValue2)];

    /// <summary>The stats that count from the moment that the item is obtained.</summary>
    public IReadOnlyList<GearStat> ObtainedStats => Row switch
    {
        EquipInfo endless when IsEndless => GearStat.Zip(endless.useStat2, endless.useValue2, endless.useAddValue2),
        OrbInfo orb => [new(orb.useStat, orb.useValue, orb.useAddValue), new(orb.useStat2, orb.useValue2, orb.useAddValue2)],
        _ => [new(Row.useStat, Row.useValue, Row.useAddValue)],
    };

    static TableManager Tables => TableManager.Instance;

    static CommonData Constants => Tables.CommonData;

    public static Gear Of(string code) => new(Tables.EquipInfoData.GetEquipOnlyCode(code) as GearRow
        ?? Tables.OrbInfoData.GetOrbOnlyCode(code) ?? throw new ArgumentException($"No gear has the code \"{code}\"."));

    public override string ToString() => Code;
}

/// <summary>A stat that grows evenly with a level.</summary>
public readonly record struct GearStat(string Code, double Value, double PerLevel)
{
    public static IReadOnlyList<GearStat> Zip(IEnumerable<string> codes, IEnumerable<double> values, IEnumerable<double> steps) =>
        [.. codes.Zip(values, steps).Select(stat => new GearStat(stat.First, stat.Second, stat.Third))];

    public double At(int level) => Value + PerLevel * level;
}
