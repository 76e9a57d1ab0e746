using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Features.Dungeons.Sweep;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Entry;

/// <summary>The entry panel of one kind. Tickets are taken not here, but when a run or a sweep is settled.</summary>
public abstract class UISub_Dungeon(DungeonKind kind) : UIBase
{
    protected const float ActionWidth = 330;
    protected const float ActionHeight = 80;
    const float FactsWidth = 440;

    protected DungeonKind Kind => kind;

    /// <summary>The level on show.</summary>
    protected int DungeonLevel { get; set; }

    protected virtual ChallengeRow? ShownRow => kind.RowOf(DungeonLevel);

    /// <param name="refresh">Whether to go back to the level that is due.</param>
    protected abstract void LoadInfo(bool refresh);

    protected virtual string? Refusal(bool isSweep) =>
        isSweep ? kind.SweepRefusal(DungeonLevel) : kind.EntryRefusal(DungeonLevel);

    /// <summary>Whether a changed dungeon record always brings back the level that is due, whatever the notice asks.</summary>
    protected virtual bool RefreshesOnEveryChange => false;

    protected override void OnCreate() =>
        this.OnWhileShown(NotifyInfo.Dungeon, (bool refresh) => LoadInfo(refresh || RefreshesOnEveryChange));

    protected override void OnShow() => LoadInfo(refresh: true);

    protected Row RewardsAndAdvice() => Ui.Split(
        DungeonSections.Rewards(() => ShownRow).Grows(),
        DungeonSections.Advice(() => ShownRow).Wide(FactsWidth)).Grows(0);

    /// <summary>Whether a press of the challenge button clicks before its locks and tickets are asked, not when the run starts.</summary>
    protected virtual bool ChallengeClicksOnPress => false;

    protected KitButton ChallengeButton(Action? start = null) =>
        DungeonEntry.Challenge(kind, () => DungeonLevel, ChallengeClicksOnPress, start)
            .RefusedBy(() => Refusal(isSweep: false)).Sized(ActionWidth, ActionHeight);

    /// <summary>The footer of a kind that is played and swept for tickets.</summary>
    protected Row TicketActions(Func<SweepRequest> sweep) => Ui.Row(
        DungeonEntry.AutoCheck(kind),
        Ui.Spacer(),
        Ui.Secondary("dungeon_sweep", () => Sweep(sweep)).Sounding(null).Ticketed(kind, withDecimals: true).Sized(ActionWidth, ActionHeight)
            .WhileOpen(kind).RefusedBy(() => Refusal(isSweep: true)),
        ChallengeButton().Ticketed(kind, withDecimals: true));

    /// <summary>Once the kind's own tests have passed, the press is answered with a click, after a request in flight too.</summary>
    static void Sweep(Func<SweepRequest> sweep)
    {
        if (!Refuse.IfBusy()) sweep().Publish();
        AudioManager.Instance.Play(Sfx.Click);
    }
}
