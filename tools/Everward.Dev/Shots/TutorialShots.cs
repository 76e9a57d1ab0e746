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
    ];

    static Shot Step(string name, int index, int progress) => new(name, game => game.SignIn(Career.New, data => Put(data, index, progress)));

    static void Put(DataManager data, int index, int progress)
    {
        var row = TableManager.Instance.QuestInfoData.GetQuestTypeIndex(data.TutorialTrack, index)!;
        (data.TutorialList[0].Index, data.TutorialList[0].Type, data.TutorialList[0].Progress) = (index, row.type, progress);
        data.Account.maxstage = data.Account.stage = 12;
        if (row.type.EndsWith("expStat", StringComparison.Ordinal))
            data.StatUpgradeLvList.First(stat => row.type.StartsWith(stat.Code, StringComparison.Ordinal)).Level = progress;
    }
}
