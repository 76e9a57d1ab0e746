using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Sources;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Features.Loadouts.Presets;

/// <summary>What the loadout pages hold, and when they can be had. Nothing here changes a record.</summary>
public static class PresetRules
{
    public const string Stage = "Stage";
    public const int PageCount = 10;
    public const int AbilityPageCount = 5;

    /// <summary>Up to this stage the tutorial may ask for a skill to be slotted at any moment.</summary>
    const int LastLenientStage = 100;

    /// <summary>Skills cannot be swapped in the middle of a boss fight.</summary>
    public static bool AreSlotsFrozen => Data.isBoss && Data.Account.maxstage > LastLenientStage;

    static DataManager Data => DataManager.Instance;

    public static DBData.PresetSetting Page(int number) => Data.PresetData.page.First(page => page.page == number);

    /// <summary>The page that a content uses; the first for one that has made no choice.</summary>
    public static DBData.PresetSetting PageOf(string content) => Data.PresetData.LoadoutOf(content) ?? Page(1);

    /// <summary>The stage whose clearing opens a page.</summary>
    public static int StageOfPage(int page) =>
        (int)TableManager.Instance.CommonData.Value("PresetPageLock", $"PresetPageLock{page}");

    public static bool IsPageLocked(int page) => StageOfPage(page) >= Data.Account.maxstage;

    /// <summary>No spirit comes into a bout, and a player who has none is not shown the choice.</summary>
    public static bool OffersSpirits(string content) =>
        ContentKinds.Named(content) is not { IsBout: true } && Data.SpiritList.Exists(spirit => spirit.use);

    /// <summary>The lines of an ability page, summed by stat in the order in which the stats first appear.</summary>
    public static IEnumerable<DBData.CollectoinStatItem> AbilityTotals(IEnumerable<GameData.Ability> lines, int page) => lines
        .Where(line => line.Page == page && line.Value > 0)
        .GroupBy(line => line.Type, line => LoadoutSources.ValueOf(line.ToWire()))
        .Select(stat => new DBData.CollectoinStatItem { stat = stat.Key, value = stat.Sum() });
}
