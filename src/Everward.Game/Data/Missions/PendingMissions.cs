namespace Everward.Game.Data.Missions;

/// <summary>The mission lists that a screen has changed and that no save has stored yet.</summary>
public sealed class PendingMissions
{
    readonly MissionResult changed = [];

    public void Report(string goal, int points = 1, bool isTutorial = false)
    {
        foreach (var (key, list) in QuestManager.Instance.AddQuestProgressPoint(goal, points, isTutorial)) changed[key] = list;
    }

    /// <summary>The lists to send with a save.</summary>
    public MissionResult Snapshot() => new(changed);

    /// <summary>Forgets what a save has stored. A list that changed again while the save was under way stays pending.</summary>
    public void Stored(MissionResult sent)
    {
        foreach (var (key, list) in sent)
        {
            if (Equals(changed.GetValueOrDefault(key), list)) changed.Remove(key);
        }
    }
}
