using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Events;

/// <summary>What one event mission row shows.</summary>
/// <param name="Source">The table row shown.</param>
/// <param name="Have">The progress, already capped at the goal once it is reached.</param>
/// <param name="IsClaimed">Paid already; a reached mission that is not paid can be claimed.</param>
public sealed record MissionView(object Source, string Title, string Kind, string Code, string Count, long Have, long Need, bool IsClaimed)
{
    public bool IsReached => Have >= Need;

    public bool IsClaimable => IsReached && !IsClaimed;
}

/// <summary>
/// One mission of an event, with its reward and progress. Its button only asks: the screen that owns the list makes the
/// claim, after the checks of <paramref name="press"/>.
/// </summary>
public sealed class MissionRow : MissionLine
{
    readonly Action<MissionView> press;
    MissionView? shown;

    /// <param name="press">Asked with the row's view when its button is pressed; it makes its checks, then the claim.</param>
    public MissionRow(Action<MissionView> press) => this.press = press;

    /// <summary>Fills every part, so that a recycled row keeps nothing of the mission that it showed before.</summary>
    public void Set(MissionView view)
    {
        shown = view;
        Title.Text = view.Title;
        Reward.Set(view.Kind, view.Code);
        Reward.Count = view.Count;
        var have = Math.Min(view.Have, view.Need);
        Progress.Set(view.Need <= 0 ? 1 : (double)have / view.Need, $"{have} / {view.Need}");
        ShowClaimed(view.IsClaimed);
        ShowButton(view.IsReached, view.IsClaimable);
    }

    protected override void OnPress()
    {
        if (shown is not null) press(shown);
    }
}
