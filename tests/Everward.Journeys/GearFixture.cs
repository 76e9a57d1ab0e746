using Everward.Model.Tables;

namespace Everward.Journeys;

/// <summary>Constants that make equipment and orbs quick to play: a wall every 10 levels, and 4 copies to merge.</summary>
static class GearFixture
{
    public static CommonData Constants { get; } = new([.. GameTables.Shipped.CommonData.Select(row => row.key switch
    {
        "equipMaterial" => row with { value = 10 },
        "equipSynthesisCount" => row with { value = 4 },
        _ => row,
    })]);
}
