namespace Everward.Game.Data;

/// <summary>
/// The contents that the current load must restart. Completing the game-info records raises the flags and the rest of the same
/// load obeys them; they are cleared when a load starts, or a second one would wipe the same progress again.
/// </summary>
public sealed class ResetFlags
{
    /// <summary>The game-info record whose version picks the tutorial track. The table's version never renews it.</summary>
    public const string TutorialType = "tutorialReset";

    readonly HashSet<string> renewed = [];
    readonly HashSet<string> added = [];

    public bool eventAttendReset => renewed.Contains("eventAttend");
    public bool eventPassReset => renewed.Contains("eventPass");
    public bool eventMissionReset => renewed.Contains("eventMission");
    public bool eventRuntionMissionReset => renewed.Contains("eventRoutineMission");
    public bool eventTowerReset => renewed.Contains("eventTower");
    public bool eventDungeonReset => renewed.Contains("eventDungeon");
    public bool pvpSeasonReset => renewed.Contains("pvpSeason");
    public bool eventDiceReset => renewed.Contains("eventDiceReset");
    public bool eventBinggoReset => renewed.Contains("eventBinggoReset");
    public bool eventNewYearReset => renewed.Contains("eventNewYearReset");
    public bool eventValentineReset => renewed.Contains("eventValentineReset");
    public bool spiritReset => added.Contains("spiritReset");
    public bool tutorialReset => added.Contains(TutorialType);
    public bool AttendReset => added.Contains("AttendReset");

    public void Clear()
    {
        renewed.Clear();
        added.Clear();
    }

    /// <summary>Notes that the player's record of this type had another version than the table.</summary>
    internal void Renewed(string type) => renewed.Add(type);

    /// <summary>Notes that the player had no record for the row of this type.</summary>
    internal void Added(string type) => added.Add(type);
}
