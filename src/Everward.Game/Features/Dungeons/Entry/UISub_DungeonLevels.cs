using Everward.Engine.Widgets;
using Everward.Game.Features.Dungeons.Sweep;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>The panel of a kind that is entered with tickets and cleared level by level.</summary>
public class UISub_DungeonLevels : UISub_Dungeon
{
    int dungeonMaxLevel;

    public UISub_DungeonLevels(DungeonKind kind) : base(kind) => Body = Add(Ui.Column(
        DungeonSections.Banner(kind, DungeonSections.Browser(() => Ui.Tr("text_dungeonLevel", DungeonLevel), Browse)),
        RewardsAndAdvice(),
        TicketActions(DungeonSweep)).Spaced(Theme.WideGap));

    protected Column Body { get; }

    protected virtual int CountLevels() => Kind.LevelCount;

    protected override void LoadInfo(bool refresh)
    {
        dungeonMaxLevel = CountLevels();
        DungeonLevel = (int)Math.Min(refresh ? Kind.Record.stage : DungeonLevel, dungeonMaxLevel);
    }

    void Browse(int step) => DungeonLevel = (DungeonLevel + step + dungeonMaxLevel - 1) % dungeonMaxLevel + 1;

    // The best cleared level is swept, whichever is on show.
    SweepRequest DungeonSweep()
    {
        var level = (int)Math.Min(Kind.Record.stage - 1, dungeonMaxLevel);
        return new(Kind, DungeonRewards.Lines(Kind.RowOf(level)), Ui.Tr("text_dungeoninfo", Ui.Tr(Kind.Name), level));
    }
}
