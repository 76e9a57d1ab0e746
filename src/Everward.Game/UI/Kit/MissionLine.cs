using Everward.Engine.Widgets;

namespace Everward.Game.UI.Kit;

/// <summary>
/// The look of one mission in a list: its reward, its title over its progress, and a claim button that gives way to the
/// "claimed" tag once it is paid. The button only asks; what it asks for is the row's own.
/// </summary>
public abstract class MissionLine : Row
{
    protected MissionLine()
    {
        // A claim has no click: a refusal sounds its error, a claim the chime of what it brought, and a press on a
        // mission that does not pay is silent.
        ReceiveButton = Ui.Primary("text_getItem", OnPress).Wide(190).Named("receive").Sounding(null);
        this.AsListRow().High(120).AddRange(
            Reward,
            Ui.Lines(Title, Progress).Spaced(Theme.SmallGap).Grows(),
            ReceiveButton,
            Claimed);
    }

    protected ItemCell Reward { get; } = new(96);

    protected Label Title { get; } = Ui.Strong();

    protected Bar Progress { get; } = Ui.Bar(Theme.Teal, 32);

    protected KitButton ReceiveButton { get; }

    protected TagLabel Claimed { get; } = Ui.Claimed();

    /// <summary>The button says "claim" once the goal is reached, else that the mission runs; it is dimmed unless claimable.</summary>
    protected void ShowButton(bool isReached, bool isClaimable)
    {
        ReceiveButton.Caption.Text = Ui.Tr(isReached ? "text_getItem" : "text_processrun");
        ReceiveButton.IsDimmed = !isClaimable;
    }

    /// <summary>Shows either the button or, for a paid mission, the tag.</summary>
    protected void ShowClaimed(bool isClaimed) => (ReceiveButton.ActiveSelf, Claimed.ActiveSelf) = (!isClaimed, isClaimed);

    protected abstract void OnPress();
}
