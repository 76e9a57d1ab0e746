using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Spirits;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Void;

/// <summary>The void graph read off the records: which node is open, what it costs and gives. Nothing here changes a record.</summary>
public static class VoidRules
{
    static DataManager Data => DataManager.Instance;

    /// <summary>The cells in grid order, blank ones included.</summary>
    public static IReadOnlyList<VoidInfo> Rows => TableManager.Instance.VoidInfoData;

    public static VoidInfo? Row(int index) => TableManager.Instance.VoidInfoData.GetByIndex(index);

    public static DBData.VoidItem? Record(int index) => Data.VoidItemData.data.Find(node => node.index == index);

    public static int LevelOf(VoidInfo row) => Record(row.index)?.level ?? 0;

    public static bool IsMaxed(VoidInfo row) => LevelOf(row) >= row.maxLv;

    /// <summary>A node opens once every node before it is at its highest level; a missing one keeps it shut.</summary>
    public static bool IsOpen(VoidInfo row) => row.precede.Where(index => index != 0)
        .All(index => Row(index) is { } before && Record(index) is { } done && done.level >= before.maxLv);

    /// <summary>
    /// The main menu's badge: the void is open and, walking the nodes in grid order, one below its highest level is
    /// reached from any node before it at its highest. The walk gives up at the first node that the stones cannot pay for,
    /// so a dearer node early in the grid keeps the badge dark for the cheaper ones after it.
    /// </summary>
    public static bool CanLevelAny
    {
        get
        {
            if (UI.Main.Gates.IsStageLocked("VoidMenu")) return false;

            foreach (var row in Rows)
            {
                if (Record(row.index) is not { } node) continue;
                if (Data.Goods.VoidStone - row.cost < 0) return false;
                if (node.level >= row.maxLv) continue;

                var before = row.precede.Where(index => index != 0).ToList();
                if (before.Count == 0 || before.Any(index => Row(index) is { } done && LevelOf(done) >= done.maxLv)) return true;
            }
            return false;
        }
    }

    /// <summary>A maxed node whose spirit has not been taken home yet.</summary>
    public static bool CanClaim(VoidInfo row) =>
        row.spirit.Length > 0 && IsMaxed(row) && SpiritRules.Of(row.spirit) is { use: false };

    /// <summary>The last node in grid order that has any level, where the grid opens the first time.</summary>
    public static int LastTouched => Rows.Select((row, position) => (row, position))
        .LastOrDefault(cell => LevelOf(cell.row) > 0).position;

    /// <summary>"label value", with "%" for the stats that are percentages.</summary>
    public static string Bonus(VoidInfo row, int level) =>
        $"{Ui.Tr(row.stat)} {StatFormat.Of(row.stat, row.statValue * level)}";
}
