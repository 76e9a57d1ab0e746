using Everward.Game.Data;
using Everward.Game.Features.Dungeons;

namespace Everward.Dev.Accounts;

/// <summary>Some cleared levels and a few days' tickets in the lobby's dungeons, and a box due in the greed dungeon.</summary>
sealed class DungeonSeed : ISeed
{
    static readonly DungeonKind[] Played =
    [
        DungeonKinds.Stone, DungeonKinds.Skill, DungeonKinds.Sorvan, DungeonKinds.Void, DungeonKinds.Rune, DungeonKinds.Treasure,
        DungeonKinds.DiaTower,
    ];

    public void Grow(DataManager data, bool isLate)
    {
        foreach (var kind in Played.Where(kind => kind.IsOpen))
        {
            kind.Record.stage = isLate ? 40 : 6;
            kind.Ticket?.Count = isLate ? 24 : 7;
        }

        var greed = DungeonKinds.Greed;
        if (!greed.IsOpen) return;
        (greed.Record.stage, greed.Record.today, greed.Record.total) = isLate ? (31, 0, 137) : (4, 0, 12);
        greed.Ticket?.Count = isLate ? 60 : 9;
        greed.Record.value1 = isLate ? 12 : 0;
    }
}
