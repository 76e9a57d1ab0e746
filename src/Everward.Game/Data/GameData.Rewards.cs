using Everward.Model.Records;

namespace Everward.Game.Data;

public static partial class GameData
{
    public class Quest(DBData.Quest saved)
    {
        public Quest() : this(new DBData.Quest())
        {
        }

        public int Index { get; set; } = saved.index;

        /// <summary>The goal type that the mission counts.</summary>
        public string Type { get; set; } = saved.type;

        /// <summary>May pass the goal: the last report is counted in full.</summary>
        public long Progress { get; set; } = saved.progress;

        /// <summary>Progress already paid out by claims.</summary>
        public long Achieve { get; set; } = saved.achieve;

        /// <summary>The number of claims.</summary>
        public long Clear { get; set; } = saved.clear;

        public bool isSelect { get; set; }

        public virtual DBData.Quest ToWire() =>
            new() { index = Index, type = Type, progress = Progress, achieve = Achieve, clear = Clear };
    }

    public sealed class NameTagQuest(DBData.NameTagQuest saved) : Quest(saved)
    {
        public NameTagQuest() : this(new DBData.NameTagQuest())
        {
        }

        public bool Own { get; set; } = saved.own;

        public override DBData.NameTagQuest ToWire() =>
            new() { index = Index, type = Type, progress = Progress, achieve = Achieve, clear = Clear, own = Own };
    }

    /// <summary>A mission whose completion opens a time-limited offer.</summary>
    public sealed class TimePackageQuest(DBData.TimePackageQuest saved) : Quest(saved)
    {
        public TimePackageQuest() : this(new DBData.TimePackageQuest())
        {
        }

        /// <summary>When the offer ends, on the server's clock; empty until the goal is reached.</summary>
        public string QuestTime { get; set; } = saved.questTime;

        public override DBData.TimePackageQuest ToWire() =>
            new() { index = Index, type = Type, progress = Progress, achieve = Achieve, clear = Clear, questTime = QuestTime };
    }

    /// <summary>One tier of the stage, level or event pass.</summary>
    public sealed class Pass(DBData.Pass saved)
    {
        public Pass() : this(new DBData.Pass())
        {
        }

        public string Code { get; set; } = saved.code;
        public string Type { get; set; } = saved.type;
        public int Index { get; set; } = saved.index;
        public bool IsFreeReceive { get; set; } = saved.isFreeReceive;
        public bool IsPayReceive { get; set; } = saved.isPayReceive;
        public bool IsPassBuy { get; set; } = saved.isPassBuy;

        public DBData.Pass ToWire() => new()
        {
            code = Code,
            type = Type,
            index = Index,
            isFreeReceive = IsFreeReceive,
            isPayReceive = IsPayReceive,
            isPassBuy = IsPassBuy,
        };
    }

    /// <summary>The reward for reaching one draw level of one gacha.</summary>
    public sealed class GachaReward(DBData.GachaReward saved)
    {
        public GachaReward() : this(new DBData.GachaReward())
        {
        }

        public int Index { get; set; } = saved.index;
        public string Type { get; set; } = saved.type;
        public int Level { get; set; } = saved.level;
        public bool IsReceive { get; set; } = saved.isReceive;

        public DBData.GachaReward ToWire() => new() { index = Index, type = Type, level = Level, isReceive = IsReceive };
    }
}
