using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    /// <summary>One tier of the stage, level or event pass.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Pass
    {
        public string type { get; set; } = "";
        public string code { get; set; } = "";
        public int index { get; set; }
        public bool isFreeReceive { get; set; }
        public bool isPayReceive { get; set; }
        public bool isPassBuy { get; set; }
    }

    /// <summary>An attendance board: "new", "basic", "return" or "event".</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record AttendData
    {
        public string type { get; set; } = "";
        public List<Attend> data { get; set; } = [];
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Attend
    {
        public int index { get; set; }
        public string receiveTime { get; set; } = "";
        public bool isEnabled { get; set; }
        public bool isReceive { get; set; }
    }

    /// <summary>One bingo cell.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record EventBinggo
    {
        public string type { get; set; } = "";
        public string subtype { get; set; } = "";
        public int index { get; set; }
        public bool isReceive { get; set; }
    }

    /// <summary>
    /// A per-player counter (such as "epicBox" or "AdBuff") or the version of an event that the player last saw.
    /// </summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record GameInfo
    {
        public int index { get; set; }
        public string type { get; set; } = "";
        public int version { get; set; }
        public int level { get; set; } = 1;
        public int exp { get; set; }
        public double value { get; set; }
        public double value2 { get; set; }
        public double value3 { get; set; }

        /// <summary>With the code and the count: a reward that is waiting to be taken. Empty when there is none.</summary>
        public string goodsType { get; set; } = "";

        public string goodsCode { get; set; } = "";
        public string goodsCount { get; set; } = "";
    }
}
