/*
 * Builds a panel with a list of floors beside the banner, rewards and entry controls of the floor
 * on show. A click in the list and a load both go through Pick, so the fast climb setting is
 * checked at either change of floor. The record's stage is the floor that is due: Notice compares
 * it with the floor on show, and a notice takes the place of the challenge button when they
 * differ.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>The panel of a tower: any floor can be looked at, and the one that is due is played without a ticket.</summary>
sealed class UISub_DungeonTower : UISub_Dungeon
{
    const float ListWidth = 360;
    const int FloorsOfFastClimb = 10;

    readonly RecyclingList<int> floors;

    public UISub_DungeonTower(DungeonKind kind) : base(kind)
    {
        floors = Ui.List(() => new TowerItem(kind, () => DungeonLevel), (TowerItem item, int floor) => item.SetItemData(floor));
        floors.OnItemClick(Pick);
        floors.SetItems([.. Enumerable.Range(1, kind.LevelCount)]);

        var caption = Ui.Ribbon(Ui.Live(() => Ui.Tr("text_towerinfo2", DungeonLevel))).Wide(340).Named("level");
        var notice = Ui.Text(Ui.Live(() => Notice is { } key ? Ui.Tr(key) : "")).Centered().Wrapped()
            .Sized(ActionWidth, ActionHeight).Padded((Theme.Gap, 0)).Skinned(BoxSkin.Well).When(() => Notice is not null);
        var switches = Ui.Lines(
            DungeonEntry.AutoCheck(kind),
            kind.ClimbsFast
                ? Ui.Check("dungeon_fastClimb", () => DungeonKinds.IsFastClimb, isOn => DungeonKinds.IsFastClimb = isOn)
                    .When(() => MayClimbFast)
                : null,
            kind.Info.limit > 0 ? Ui.Note(Ui.Live(DescribeEntries)) : null);
        Add(Ui.Split(
            floors.Grows(0).Wide(ListWidth).Named("floors"),
            Ui.Column(
                DungeonSections.Banner(kind, caption),
                RewardsAndAdvice(),
                Ui.Row(switches, Ui.Spacer(), notice, ChallengeButton().When(() => Notice is null)))
                .Spaced(Theme.WideGap).Grows()));
    }

    /// <summary>
    /// The limit comes from the common table, and the floor equal to it still counts.
    /// </summary>
    bool MayClimbFast => DungeonLevel <= TableManager.Instance.CommonData.Value("isFastTower", "isFastTower");

    /// <summary>Why the floor on show has no challenge button.</summary>
    string? Notice => Kind.Record.stage.CompareTo(DungeonLevel) switch
    {
        > 0 => "text_towerisclear",
        < 0 => "text_towerbeforeclear",
        _ => null,
    };

    protected override void LoadInfo(bool refresh)
    {
        // Rewrites the record itself: a count of 10 becomes 1, and 11 or more becomes 2. A second
        // load then finds a value below 10 and leaves it alone.
        if (Kind.MendsFastClimbCount && Kind.Record is { today: >= FloorsOfFastClimb } record)
            record.today = record.today == FloorsOfFastClimb ? 1 : 2;

        // Each load returns to the floor that is due, whatever refresh says. With the stage past
        // the end, such as 101 of 100 floors, the last floor is shown and Notice reports it as
        // cleared.
        Pick((int)Math.Min(Kind.Record.stage, floors.Items.Count));
        // Floors count from 1, list positions from 0.
        floors.ScrollTo(DungeonLevel - 1);
    }

    void Pick(int floor)
    {
        DungeonLevel = floor;
        // The check box is hidden on such a floor, so a setting left on could not be turned off by
        // hand.
        if (Kind.ClimbsFast && !MayClimbFast) DungeonKinds.IsFastClimb = false;
    }

    string DescribeEntries() => Ui.Tr("text_dungeon_todayEnter", Kind.Record.today, Kind.Info.limit);
}
