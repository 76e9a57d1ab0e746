/*
 * Checks that with stage 40 due, its row lies at the top of the floor list on arrival, and that
 * picking it does not scroll the list.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using static Everward.Game.Features.Dungeons.DungeonKinds;

namespace Everward.Journeys.Dungeons;

public class TowerJourneys : DungeonJourney
{
    [Fact]
    public void AFullLoadPutsTheDueFloorAtTheTopOfTheListAndAPickedFloorLeavesItWhereItIs()
    {
        using var game = At(Tower, stage: 40);
        var floors = game.Find<RecyclingList<int>>("floors");
        // Cells count from zero, so index 39 is floor 40.
        var top = floors.CellAt(39)!.Frame.Top;
        Assert.InRange(top, 0, floors.CellAt(39)!.Frame.Height / 2);

        game.Click("floors/item40");
        game.Step(2);
        Assert.True(game.Shows(Ui.Tr("text_towerbeforeclear")));
        Assert.Equal(top, floors.CellAt(39)!.Frame.Top);
    }
}
