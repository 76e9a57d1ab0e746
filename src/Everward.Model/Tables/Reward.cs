using Everward.Model.Records;

namespace Everward.Model.Tables;

/// <summary>A line of goods as a table states it. A currency has its own name as both type and code.</summary>
public readonly record struct Reward(string Type, string Code, double Count)
{
    public DBData.GoodsItem ToGoodsItem() => DBData.GoodsItem.Of(Type, Code, Count);

    /// <summary>Pairs three parallel list columns by position.</summary>
    public static IReadOnlyList<Reward> Zip(IEnumerable<string> types, IEnumerable<string> codes, IEnumerable<double> counts) =>
        [.. types.Zip(codes, counts).Select(line => new Reward(line.First, line.Second, line.Third))];
}
