using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.Core.Services;

/// <summary>A countdown in place of an advertisement. Closing it before the end forfeits the reward.</summary>
public sealed class AdCard : Widget
{
    public const int Seconds = 5;

    readonly TaskCompletionSource<AdResult> result = new();
    int framesLeft = Seconds * FrameClock.FramesPerSecond;

    public AdCard()
    {
        // An advertisement takes the whole screen, over the wait indicator that stands while it comes.
        SortOrder = Layers.Indicator + 1;
        Add(Ui.Popup("ad_card_title", Finish, 720,
        Ui.Spotlight(Theme.Violet, new RigView("sp_item1_0").Sized(200, 200)).High(260),
        Ui.Paragraph("ad_card_text").Centered().When(() => !IsOver),
        Ui.Paragraph("ad_card_done").Centered().When(() => IsOver),
        Ui.Bar(Theme.Teal).Live(bar => bar.Set(1 - SecondsLeft / Seconds, Ui.Tr("ad_card_wait", Math.Ceiling(SecondsLeft))))
            .When(() => !IsOver),
        Ui.Free("ad_card_claim", Finish).Named("Claim").When(() => IsOver)));
    }

    public Task<AdResult> Result => result.Task;

    double SecondsLeft => (double)framesLeft / FrameClock.FramesPerSecond;

    bool IsOver => framesLeft == 0;

    protected override void OnUpdate() => framesLeft = Math.Max(0, framesLeft - 1);

    void Finish()
    {
        Destroy();
        result.TrySetResult(IsOver ? AdResult.Earned : AdResult.ClosedEarly);
    }
}
