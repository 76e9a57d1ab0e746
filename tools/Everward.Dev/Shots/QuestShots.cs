/*
 * Pictures the quest panel's daily, weekly and repeat lists through Shot.Panel; the daily shot
 * needs no click because it takes the panel as it opens.
 */
using Everward.Dev.Accounts;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class QuestShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Quests("quests-daily", Career.Mid),
        Quests("quests-weekly", Career.Mid, "quest_tabWeekly"),
        Quests("quests-repeat", Career.Late, "quest_tabRepeat"),
    ];

    static Shot Quests(string name, Career career, params string[] clicks) => Shot.Panel(name, career, MainPanel.UIQuest, clicks);
}
