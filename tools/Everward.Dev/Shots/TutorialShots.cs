/*
 * Shows tutorial quests at set points by signing in a new career whose data Put has rewritten. Put
 * runs inside the SignIn callback, and any clicks follow once SignIn returns.
 */
using Everward.Dev.Accounts;
using Everward.Game.Data;

namespace Everward.Dev.Shots;

sealed class TutorialShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Step("tutorial-first", 1, 0),
        Step("tutorial-guided", 5, 3),
        Step("tutorial-reached", 10, 2),
        new("tutorial-artifact", game =>
        {
            game.SignIn(Career.New, data =>
            {
                Put(data, 38, 0);
                // Must come after Put, which sets both stage values to 12 and would overwrite the
                // 26.
                data.Account.maxstage = data.Account.stage = 26;
                data.ArtifactList.Find(artifact => artifact.Code == "artifact1")!.Count = 5;
            });
            game.Click("TutorialQuest");
        }),
        new("tutorial-store", game =>
        {
            game.SignIn(Career.New, data => Put(data, 5, 3));
            game.Click("TutorialQuest");
            game.Click("store_menu_game");
        }),
    ];

    static Shot Step(string name, int index, int progress) => new(name, game => game.SignIn(Career.New, data => Put(data, index, progress)));

    /// <summary>
    /// Overwrites the first TutorialList entry, so the list must not be empty and the track must
    /// have a row at this index.
    /// </summary>
    static void Put(DataManager data, int index, int progress)
    {
        var row = TableManager.Instance.QuestInfoData.GetQuestTypeIndex(data.TutorialTrack, index)!;
        (data.TutorialList[0].Index, data.TutorialList[0].Type, data.TutorialList[0].Progress) = (index, row.type, progress);
        data.Account.maxstage = data.Account.stage = 12;
        // For an expStat quest, the stat whose Code begins the row's type gets progress as its
        // level, so progress 3 gives level 3; First throws if no stat matches.
        if (row.type.EndsWith("expStat", StringComparison.Ordinal))
            data.StatUpgradeLvList.First(stat => row.type.StartsWith(stat.Code, StringComparison.Ordinal)).Level = progress;
    }
}
