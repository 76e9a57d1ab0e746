/*
 * Shows the kill count, the time and the gathered items that DataManager holds, and lets the
 * player clear them. The two figures are live texts, but the item list is filled only by LoadInfo,
 * which runs on showing, on a Bag message and after a reset. Code that changes the items must
 * therefore publish that message with true for an open log to follow.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Tick;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.UI.Main.Parts;

/// <summary>The loot log: what the hero has gathered, and over how long, since the player last cleared it.</summary>
public sealed class UIElement_Bag : UIBase
{
    /// <summary>
    /// The first function makes a cell and the second fills it with a line, so a cell must take its
    /// whole look from Set.
    /// </summary>
    readonly RecyclingList<DBData.GoodsItem> list =
        Ui.List(() => new ItemCell(96), (ItemCell cell, DBData.GoodsItem line) => cell.Set(line), columns: 4);

    public UIElement_Bag()
    {
        (Width, Height, Padding, Skin, TakesInput) = (476, 396, Theme.WideGap, BoxSkin.Glass, true);
        Add(Ui.Column(
            Ui.Row(Ui.Icon("icon-loot", 44), Ui.Strong("bag_title").Grows(), Ui.Danger("bag_reset", Reset).Small()),
            Ui.Row(
                Ui.Icon("icon-skull", 28),
                Ui.Text(Ui.Live(() => Ui.Tr("text_monsterkill", GameUtil.GetCommaFormat(Data.MonsterKillCount, "monster", true))))
                    .Named("KillText").Grows(),
                Ui.Icon("icon-clock", 28),
                Ui.Text(Ui.Live(() => ConvertTime(Data.MonsterKillTimeCount))).Named("TimeText")).Spaced(Theme.SmallGap),
            list.WhenEmpty("bag_empty")));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>Hours, minutes and seconds, as "01:01:01". The hours do not wrap.</summary>
    public static string ConvertTime(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");

    /// <summary>
    /// With false the items are unchanged and the list is left alone; the live figures need no
    /// call.
    /// </summary>
    protected override void OnCreate() => this.OnWhileShown(NotifyInfo.Bag, (bool linesChanged) =>
    {
        if (linesChanged) LoadInfo();
    });

    protected override void OnShow()
    {
        // Bag messages are heard only while the log is shown, so whatever was gathered in the
        // meantime is picked up here.
        LoadInfo();
        QuestManager.Instance.AddQuestProgressPoint("bagInfo", 1, isTutorialMission: true);
    }

    /// <summary>
    /// The list gets a copy, so later changes to the data do not reach it until the next load.
    /// Keeping the position stops new loot from scrolling the player away.
    /// </summary>
    void LoadInfo() => list.SetItems([.. Data.MonsterKillItem], keepPosition: true);

    void Reset()
    {
        SystemManager.Instance.CheckMonsterKillInfo = 0;
        (Data.MonsterKillCount, Data.MonsterKillTimeCount, Data.MonsterKillItem) = (0, 0, []);
        // Must come after the data is emptied, because the list still holds its own copy of the
        // old items.
        LoadInfo();
    }
}
