/*
 * Wraps the saved records of gear, costumes, shown skins, runes and consumables in objects that
 * the game can change. Each constructor copies the record's fields into properties, and ToWire
 * builds a new record from their current values, so neither side sees the other's later changes. A
 * saved field therefore has to appear in both places: left out of the initializers it is lost on
 * loading, left out of ToWire it is lost on saving.
 */
using Everward.Model.Records;

namespace Everward.Game.Data;

public static partial class GameData
{
    /// <summary>A weapon, armor, pair of shoes or gloves, or an orb.</summary>
    public sealed class Equip(DBData.Equip saved)
    {
        /// <summary>
        /// Lets callers make a blank piece whose values are the defaults of a new record.
        /// </summary>
        public Equip() : this(new DBData.Equip())
        {
        }

        public string Code { get; set; } = saved.code;
        public int Level { get; set; } = saved.level;

        /// <summary>The endless level.</summary>
        public int Sublevel { get; set; } = saved.sublevel;

        /// <summary>The piece is worn.</summary>
        public bool Own { get; set; } = saved.own;

        /// <summary>The piece has been obtained; this stays true when no copies are left.</summary>
        public bool Use { get; set; } = saved.use;

        public int Count { get; set; } = saved.count;
        /// <summary>
        /// Each ability line is kept as three separate properties, as in the saved record. Lines
        /// packs them into a new array of struct values, so editing that array does not change the
        /// piece; SetLine writes a line back. SetLine(2, line) replaces Type2, Grade2 and Value2
        /// together, while 0 or 5 throws.
        /// </summary>
        public string Type1 { get; set; } = saved.type1;
        public int Grade1 { get; set; } = saved.grade1;
        public double Value1 { get; set; } = saved.value1;
        public string Type2 { get; set; } = saved.type2;
        public int Grade2 { get; set; } = saved.grade2;
        public double Value2 { get; set; } = saved.value2;
        public string Type3 { get; set; } = saved.type3;
        public int Grade3 { get; set; } = saved.grade3;
        public double Value3 { get; set; } = saved.value3;
        public string Type4 { get; set; } = saved.type4;
        public int Grade4 { get; set; } = saved.grade4;
        public double Value4 { get; set; } = saved.value4;

        /// <summary>
        /// A screen mark that ToWire leaves out, so it is false again on a piece rebuilt from its
        /// record.
        /// </summary>
        public bool Selected { get; set; }

        /// <summary>The four ability lines in order.</summary>
        public AbilityLine[] Lines =>
            [new(Type1, Grade1, Value1), new(Type2, Grade2, Value2), new(Type3, Grade3, Value3), new(Type4, Grade4, Value4)];

        /// <summary>Replaces the ability line with this number, 1 to 4.</summary>
        public void SetLine(int number, AbilityLine line) => _ = number switch
        {
            1 => (Type1, Grade1, Value1) = line,
            2 => (Type2, Grade2, Value2) = line,
            3 => (Type3, Grade3, Value3) = line,
            4 => (Type4, Grade4, Value4) = line,
            _ => throw new ArgumentOutOfRangeException(nameof(number)),
        };

        /// <summary>
        /// Copies every saved property by name. Own and Use have the same type, so swapping them
        /// would compile and turn worn pieces into obtained ones.
        /// </summary>
        public DBData.Equip ToWire() => new()
        {
            code = Code,
            level = Level,
            sublevel = Sublevel,
            own = Own,
            use = Use,
            count = Count,
            type1 = Type1,
            grade1 = Grade1,
            value1 = Value1,
            type2 = Type2,
            grade2 = Grade2,
            value2 = Value2,
            type3 = Type3,
            grade3 = Grade3,
            value3 = Value3,
            type4 = Type4,
            grade4 = Grade4,
            value4 = Value4,
        };
    }

    /// <summary>A rolled stat on a piece of equipment. The type is empty until the line is rolled.</summary>
    public readonly record struct AbilityLine(string Type, int Grade, double Value);

    /// <summary>
    /// Carries the same two flags as Equip, with Use for obtained and Own for worn, but has no
    /// levels or ability lines.
    /// </summary>
    public sealed class Costume(DBData.Costume saved)
    {
        public Costume() : this(new DBData.Costume())
        {
        }

        public string Code { get; set; } = saved.code;
        public int Order { get; set; } = saved.order;
        public string Type { get; set; } = saved.type;
        public int Count { get; set; } = saved.count;

        /// <summary>The costume has been obtained.</summary>
        public bool Use { get; set; } = saved.use;

        /// <summary>The costume is worn.</summary>
        public bool Own { get; set; } = saved.own;

        public bool Selected { get; set; }

        /// <summary>
        /// Selected is left out on purpose of the record, since it belongs to the screen and not to
        /// the player.
        /// </summary>
        public DBData.Costume ToWire() => new() { code = Code, order = Order, type = Type, count = Count, use = Use, own = Own };
    }

    /// <summary>The skin shown on one part of the hero.</summary>
    public sealed class UseSkin(DBData.UseSkin saved)
    {
        public UseSkin() : this(new DBData.UseSkin())
        {
        }

        /// <summary>
        /// Saved beside the skin name, so a change of skin that also changes its kind must set
        /// both.
        /// </summary>
        public bool is_costume { get; set; } = saved.is_costume;
        public string part { get; set; } = saved.part;
        public string skin_name { get; set; } = saved.skin_name;

        public DBData.UseSkin ToWire() => new() { is_costume = is_costume, part = part, skin_name = skin_name };
    }

    /// <summary>
    /// Identified by its type, which is also the key that the default runes are merged by; changing
    /// Type makes it another rune's record.
    /// </summary>
    public sealed class Rune(DBData.Rune saved)
    {
        public Rune() : this(new DBData.Rune())
        {
        }

        public string Type { get; set; } = saved.type;
        public int Level { get; set; } = saved.level;

        public DBData.Rune ToWire() => new() { type = Type, level = Level };
    }

    /// <summary>A stack of consumables: boxes, tickets or time items.</summary>
    public sealed class GachaItem(DBData.GachaItem saved)
    {
        public GachaItem() : this(new DBData.GachaItem())
        {
        }

        public string Type { get; set; } = saved.type;
        public string Code { get; set; } = saved.code;
        /// <summary>
        /// A double, unlike the whole-number counts of equipment and costumes, so it can hold a
        /// fraction.
        /// </summary>
        public double Count { get; set; } = saved.count;

        /// <summary>
        /// Position and Selected take nothing from the record and are not written back, so they
        /// start at 0 and false after each load.
        /// </summary>
        public int Position { get; set; }
        public bool Selected { get; set; }

        public DBData.GachaItem ToWire() => new() { type = Type, code = Code, count = Count };
    }
}
