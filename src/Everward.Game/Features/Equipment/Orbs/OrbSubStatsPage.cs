/*
 * Lists an orb's sub-stats under its picture, with open ones in green and closed ones behind a
 * padlock. The rows are built once by position and filled again from the delegate's current orb,
 * so another orb or a new level needs no rebuild.
 */
using Everward.Engine.Widgets;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Equipment.Orbs;

/// <summary>The extra stats of a top orb, which its level opens one by one.</summary>
sealed class OrbSubStatsPage : Column
{
    /// <summary>
    /// Must match the number of thresholds in OrbRules.SubStatLevels, since the caption states the
    /// opened count out of this one.
    /// </summary>
    const int Lines = 5;
    const float PictureSize = 160;

    readonly Func<Gear> item;

    public OrbSubStatsPage(Func<Gear> item)
    {
        (this.item, Gap) = (item, Theme.Gap);
        var showcase = new Showcase(() => (Item.Code, GearLooks.GradeOf(Item)), PictureSize).High(220);
        AddRange(
            showcase,
            Ui.Section(Ui.Live(() => Ui.Tr("orb_subStatsOpen", OrbRules.OpenSubStats(Item.Level), Lines)),
                Ui.Column(Enumerable.Range(0, Lines).Select(Line)).Spaced(Theme.SmallGap)),
            Ui.Note("orb_subStatsHint").Centered().Wrapped());
    }

    Gear Item => item();

    Widget Line(int place)
    {
        var (name, value, condition) = (Ui.Text().Grows(), Ui.Strong(), Ui.Note());
        var padlock = Ui.Icon("icon-lock", 36);
        return Ui.Row(padlock, name, value, condition.RightAligned().Wide(220))
            .High(52).Padded((Theme.Gap, 0)).Skinned(BoxSkin.Well)
            .When(() => OrbRules.SubStatsOf(Item).Count > place)
            .Live(_ =>
            {
                // An orb with fewer sub-stats than rows has none at this place, so the texts are
                // left alone.
                if (OrbRules.SubStatsOf(Item).ElementAtOrDefault(place) is not { } stat) return;

                // Places count from 0: at level 450 two thresholds are passed, so places 0 and 1
                // are open and 2 is closed. The unlock text comes from the table's condition,
                // which therefore has to agree with those thresholds.
                var isOpen = place < OrbRules.OpenSubStats(Item.Level);
                name.Text = Ui.Tr(stat.Stat);
                value.Text = StatFormat.Of(stat.Stat, stat.StatValue);
                value.Color = isOpen ? Theme.Green : Theme.Grey;
                condition.Text = isOpen ? "" : Ui.Tr("text_unlock", stat.condition);
                padlock.SetActive(!isOpen);
            });
    }
}
