namespace Everward.Model.Records;

// Rows that screens make for their own lists; they never travel.
public static partial class DBData
{
    /// <summary>A possible reward with its drop rate, for a tooltip.</summary>
    public sealed record EpicBoxItemInfo
    {
        public string type { get; set; } = "";
        public string code { get; set; } = "";
        public double count { get; set; }
        public string grade { get; set; } = "";
        public string rate { get; set; } = "";
    }

    /// <summary>One stat bonus of a summary.</summary>
    public sealed record CollectoinStatItem
    {
        public string stat { get; set; } = "";
        public double value { get; set; }
    }

    public sealed record guild_emblem
    {
        public string image { get; set; } = "";
        public bool is_select { get; set; }
    }

    public sealed record ChattingData(string userIdx, string Message, string ChannelId, string MessageId);
}
