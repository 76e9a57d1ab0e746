using Everward.Game.Battle.Contents;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons;

/// <summary>
/// What the screens know of one content, and the player's standing in it. A description holds no state: everything is looked
/// up in the running game when it is asked for.
/// </summary>
/// <param name="FindRow">Finds the row that pays for a level on a weekday.</param>
public sealed record DungeonKind(SceneType Scene, Func<int, int, ChallengeRow?> FindRow)
{
    public ContentKind Content { get; } = ContentKinds.Of(Scene);

    /// <summary>The key of its catalogue row, record, missions, name and badge picture.</summary>
    public string Name => Content.Name;

    /// <summary>Only the floor that is due can be played.</summary>
    public bool IsTower { get; init; }

    /// <summary>Whether it is closed just now, because the rankings are being settled.</summary>
    public Func<bool> IsSettling { get; init; } = () => false;

    /// <summary>When the current period ends, for a kind that comes and goes with an event.</summary>
    public Func<string>? EventEnd { get; init; }

    /// <summary>The constant that caps its price, should that rise with each run of the day.</summary>
    public string CostCap { get; init; } = "GuildRaidTicketMax";

    /// <summary>The tutorial highlight of its challenge button, if the tutorial leads there.</summary>
    public string? Guide { get; init; }

    public DungeonInfo Info => TableManager.Instance.DungeonInfoData.GetByType(Name)!;

    public DBData.Dungeon Record => Data.DungeonList.First(record => record.type == Name);

    /// <summary>Null for a kind that is played without tickets.</summary>
    public GameData.GachaItem? Ticket => Data.GachaItemList.Find(item => item.Code == Info.ticket);

    public int LevelCount => Content.MaxLevel(TableManager.Instance);

    public bool HasEnded => GameUtil.isEventTimeEnd(EventEnd?.Invoke(), Data.sTime);

    /// <summary>Whether a clear is followed by the next run without a press.</summary>
    public bool IsAuto
    {
        get => PrefsUtil.GetBool(AutoKey, false);
        set => PrefsUtil.SetBool(AutoKey, value);
    }

    static DataManager Data => DataManager.Instance;

    string AutoKey => $"saved_auto_dungeon_type_{Name}";

    public ChallengeRow? RowOf(int level) => FindRow(level, Data.yoil);
}
