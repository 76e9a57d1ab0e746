using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Boxes;

/// <summary>What item boxes give. Nothing here changes a record.</summary>
public static class BoxRules
{
    /// <summary>The goods type of every consumable, and the mission goal of opening one.</summary>
    public const string Kind = "gachaItem";

    public const string Random = "Random", Select = "Select", Offline = "Offline";

    /// <summary>The most boxes that are opened at once.</summary>
    public const int Batch = 1000;

    /// <summary>The boxes in stock. Tickets are consumables too, but are spent elsewhere.</summary>
    public static IEnumerable<GameData.GachaItem> Held =>
        DataManager.Instance.GachaItemList.Where(box => box is { Type: not ("etc" or "epicBox"), Count: > 0 });

    public static IReadOnlyList<RandomItemInfo> ContentsOf(string code) =>
        TableManager.Instance.RandomItemInfoData.GetByCode(code);

    /// <summary>A line for each box, or none at all from a box without contents.</summary>
    public static IReadOnlyList<Reward> Draw(IReadOnlyList<RandomItemInfo> contents, int boxes)
    {
        if (contents.Count == 0) return [];

        float total = contents.Sum(row => row.valueRate);
        return [.. Enumerable.Range(0, boxes).Select(_ => RowAt(contents, RandUtil.Range(0, total)).Reward)];
    }

    /// <summary>The first row whose running weight reaches the roll; the last if rounding put it beyond them all.</summary>
    public static RandomItemInfo RowAt(IReadOnlyList<RandomItemInfo> contents, double roll)
    {
        var sum = 0.0;
        return contents.FirstOrDefault(row => (sum += row.valueRate) >= roll) ?? contents[^1];
    }

    public static Reward Picked(RandomItemInfo row, int boxes) => row.Reward with { Count = (long)row.goodCount * boxes };

    /// <summary>The idle income that the boxes stand for, not yet rounded.</summary>
    public static Reward Income(ItemInfo box, OfflineInfo stage, int boxes)
    {
        var goods = box.timeGoodsType;
        double? perUnit = goods switch
        {
            "gold" => stage.gold,
            "exp" => stage.exp,
            "cube" => stage.cube,
            "stone" => stage.stone,
            "skill_stone" => stage.skill_stone,
            "sorvan_stone" => stage.sorvan_stone,
            "rune1" => stage.rune1,
            "rune2" => stage.rune2,
            "rune3" => stage.rune3,
            "rune4" => stage.rune4,
            "rune5" => stage.rune5,
            "rune6" => stage.rune6,
            "void_stone" => stage.void_stone,
            _ => null,
        };
        return new(goods, perUnit is null ? stage.itemCode : goods, (perUnit ?? stage.itemCount) * box.timeCount * boxes);
    }
}
