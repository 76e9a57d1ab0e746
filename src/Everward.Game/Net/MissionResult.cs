// What QuestManager.AddQuestProgressPoint returns: the mission lists that changed, under their data keys.
global using MissionResult = System.Collections.Generic.Dictionary<string, object>;
