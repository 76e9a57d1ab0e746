/*
 * Wraps the saved records of what the hero levels up or unlocks: stats, skills, collection
 * entries, ability lines, titles, Sorvance steps and artifacts. Each object copies its record when
 * it is made, the game changes the properties, and ToWire produces a separate record to store. The
 * setters check nothing, so limits and costs are up to the callers. Codes, indexes and types tie
 * an object to its table row and should stay as they were loaded.
 */
using Everward.Model.Records;

namespace Everward.Game.Data;

public static partial class GameData
{
    /// <summary>The level of one stat bought with gold or with level points.</summary>
    public sealed class Status(DBData.Status saved)
    {
        public Status() : this(new DBData.Status())
        {
        }

        public string Code { get; set; } = saved.code;
        public int Level { get; set; } = saved.level;
        /// <summary>
        /// Stored apart from Level: raising the level does not set it, and a level of 0 does not
        /// clear it.
        /// </summary>
        public bool Unlock { get; set; } = saved.unlock;

        public DBData.Status ToWire() => new() { code = Code, level = Level, unlock = Unlock };
    }

    /// <summary>
    /// Has two separate levels, Level and Sublevel, as well as Awaken; changing one does not adjust
    /// the others or spend any Count.
    /// </summary>
    public sealed class Skill(DBData.Skill saved)
    {
        public Skill() : this(new DBData.Skill())
        {
        }

        public string Code { get; set; } = saved.code;
        public int Level { get; set; } = saved.level;
        public int Awaken { get; set; } = saved.awaken;
        public string Type { get; set; } = saved.type;
        public int Count { get; set; } = saved.count;

        /// <summary>The skill has been obtained.</summary>
        public bool Use { get; set; } = saved.use;

        public bool Own { get; set; } = saved.own;
        public int Sublevel { get; set; } = saved.sublevel;

        /// <summary>
        /// Never saved, so it is false on each skill made from a record.
        /// </summary>
        public bool Selected { get; set; }

        /// <summary>
        /// Use and Own are both bool, and Level, Awaken, Count and Sublevel are all int, so the
        /// compiler would not catch two of them being swapped here.
        /// </summary>
        public DBData.Skill ToWire() => new()
        {
            code = Code,
            level = Level,
            awaken = Awaken,
            type = Type,
            count = Count,
            use = Use,
            own = Own,
            sublevel = Sublevel,
        };
    }

    public sealed class Collection(DBData.Collection saved)
    {
        public Collection() : this(new DBData.Collection())
        {
        }

        public string Code { get; set; } = saved.code;
        public string Type { get; set; } = saved.type;
        /// <summary>
        /// The key of the entry among the default collections; Code names the item and may recur in
        /// other entries.
        /// </summary>
        public int Index { get; set; } = saved.index;
        public int Count { get; set; } = saved.count;

        /// <summary>How many of the entry's rewards have been claimed.</summary>
        public int Reward { get; set; } = saved.reward;

        /// <summary>The entry is registered and its bonus applies.</summary>
        public bool Use { get; set; } = saved.use;

        /// <summary>
        /// Reward must be saved with Use and Count, as it is the only trace here of which rewards
        /// were already claimed.
        /// </summary>
        public DBData.Collection ToWire() =>
            new() { code = Code, type = Type, index = Index, count = Count, reward = Reward, use = Use };
    }

    /// <summary>One line of one of the hero's ability pages.</summary>
    public sealed class Ability(DBData.Ability saved)
    {
        public Ability() : this(new DBData.Ability())
        {
        }

        /// <summary>
        /// Page and Index identify the line together, since each page repeats the same indexes: (1,
        /// 3) and (2, 3) are different lines.
        /// </summary>
        public int Page { get; set; } = saved.page;
        public int Index { get; set; } = saved.index;
        /// <summary>
        /// Default records set only the page and index, so Type, Grade and Value keep the record's
        /// defaults until a line is given.
        /// </summary>
        public string Type { get; set; } = saved.type;
        public int Grade { get; set; } = saved.grade;
        public double Value { get; set; } = saved.value;

        public DBData.Ability ToWire() => new() { page = Page, index = Index, type = Type, grade = Grade, value = Value };
    }

    /// <summary>
    /// Holds only an index and a flag; the rest of a title has to be looked up in its table by
    /// Index.
    /// </summary>
    public sealed class Title(DBData.Title saved)
    {
        public Title() : this(new DBData.Title())
        {
        }

        public int Index { get; set; } = saved.index;

        /// <summary>The title has been obtained.</summary>
        public bool Use { get; set; } = saved.use;

        public DBData.Title ToWire() => new() { index = Index, use = Use };
    }

    /// <summary>One step of the Sorvance ladder. The step of type "level" holds the Sorvance level itself.</summary>
    public sealed class Sorvance(DBData.Sorvance saved)
    {
        public Sorvance() : this(new DBData.Sorvance())
        {
        }

        /// <summary>
        /// Default steps take this from the table's stat column, while Index is what keeps steps
        /// apart.
        /// </summary>
        public string Code { get; set; } = saved.code;
        public string Type { get; set; } = saved.type;
        public int Index { get; set; } = saved.index;
        public int Level { get; set; } = saved.level;

        public DBData.Sorvance ToWire() => new() { code = Code, type = Type, index = Index, level = Level };
    }

    /// <summary>
    /// Identified by Code in the default list. Level and Count are independent, so using up copies
    /// to gain a level takes two changes by the caller.
    /// </summary>
    public sealed class Artifact(DBData.Artifact saved)
    {
        public Artifact() : this(new DBData.Artifact())
        {
        }

        public string Type { get; set; } = saved.type;
        public string Code { get; set; } = saved.code;
        public int Level { get; set; } = saved.level;
        public int Count { get; set; } = saved.count;

        /// <summary>
        /// The screen's selection mark, left out of ToWire like Selected on the other records.
        /// </summary>
        public bool isSelect { get; set; }

        public DBData.Artifact ToWire() => new() { type = Type, code = Code, level = Level, count = Count };
    }
}
