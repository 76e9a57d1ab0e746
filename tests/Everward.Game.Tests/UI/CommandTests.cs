/*
 * Drives buttons through real pointer input and counted frames to check taps, holds, delayed
 * saves, guards and the stacking of popups. The repeating button calls Step, which raises steps
 * until affordable is reached, and reports to the shared DelayedSave, which records the step count
 * at each save. Comparing steps with savedSteps therefore shows both how often a save ran and
 * whether it held the final state.
 */
using System.Numerics;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Tests.UI;

public sealed class CommandTests : IDisposable
{
    readonly GameDriver game = new();
    readonly UIBase screen;
    readonly DelayedSave pending;
    readonly List<int> savedSteps = [];
    int steps;
    /// <summary>
    /// Without a limit by default, so a hold is refused only in the test that lowers this value.
    /// </summary>
    int affordable = int.MaxValue;

    public CommandTests()
    {
        screen = game.Screen.Add(new UIBase());
        // The callback reads steps when the save runs, not when it is requested, so a burst saved
        // once is recorded with its final count.
        pending = screen.Add(new DelayedSave(() => savedSteps.Add(steps)) { RebuildsStats = false });
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("standard", 0, 1)]
    [InlineData("standard", 35, 1)]
    [InlineData("standard", 37, 1)]
    [InlineData("standard", 46, 4)]
    [InlineData("fast", 31, 1)]
    [InlineData("fast", 41, 10)]
    [InlineData("stepper", 0, 1)]
    [InlineData("stepper", 40, 3)]
    public void ATapIsOneStepAndAHoldAddsNoneOnRelease(string rhythm, int frames, int expected)
    {
        var button = AddRepeater(rhythm switch { "fast" => HoldRhythm.Fast, "stepper" => HoldRhythm.Stepper, _ => null });
        var centre = new Vector2(button.Bounds.MidX, button.Bounds.MidY);
        game.Screen.Input.PointerDown(centre);
        game.Step(frames);
        game.Screen.Input.PointerUp(centre);
        // Frames after the release would reveal a step that came late. In the standard rhythm a
        // press of 37 frames must still be 1 step, and one of 46 frames 4.
        game.Step(60);
        Assert.Equal(expected, steps);
    }

    [Fact]
    public void ABurstIsSavedOnceASecondAfterItsLastRelease()
    {
        AddRepeater();
        game.Click("buy");
        game.Seconds(0.5);
        game.Hold("buy", 2);
        // Half a second after each release is too early for a save, and the second press starts
        // the wait anew.
        game.Seconds(0.5);
        Assert.Empty(savedSteps);

        game.Seconds(5);
        Assert.Equal([steps], savedSteps);
        Assert.False(DataManager.Instance.isValueChanged);
    }

    [Fact]
    public void ComingBackFromTheBackgroundEndsAHoldAndSavesAtOnce()
    {
        var button = AddRepeater();
        var centre = new Vector2(button.Bounds.MidX, button.Bounds.MidY);
        game.Screen.Input.PointerDown(centre);
        game.Step(46);
        EventBus.Publish(NotifyInfo.Resume);
        // The count is taken right after the event, while the pointer is still down, so any later
        // step would show as a difference.
        var held = steps;

        game.Step(30);
        Assert.Equal(held, steps);
        Assert.Equal([held], savedSteps);
        Assert.False(button.Hold!.IsRunning);
    }

    [Fact]
    public void ARefusalEndsTheHoldAndNothingIsSavedWithoutAChange()
    {
        affordable = 0;
        var ends = 0;
        // The limit is lifted as soon as the hold ends. If the hold then went on, steps would rise
        // above 0, so the result proves that it really stopped.
        AddRepeater().Hold!.Ended += () => (ends, affordable) = (ends + 1, 99);
        game.Hold("buy", 2);
        game.Seconds(2);
        Assert.Equal((0, 1), (steps, ends));
        Assert.Empty(savedSteps);
    }

    [Fact]
    public void HidingEndsAnAutomaticRunAndSavesAtOnce()
    {
        var hold = AddRepeater().Hold!;
        hold.StartAutomatic();
        game.Seconds(2);
        screen.Hide();
        // Checked without another frame after Hide, so the save must have run inside that call and
        // not after the usual delay.
        Assert.Equal([41], savedSteps);
        Assert.False(hold.IsRunning);
    }

    [Fact]
    public void GuardsAreAskedBeforeAndAfterTheQuestion()
    {
        screen.Add(Ui.Primary(Ui.Raw("Go"), () => steps++).Named("go").UnlessBusy().Confirmed(Ui.Raw("Sure?")).CoolingFor(0));
        game.Click("go");
        // The game becomes busy while the question is open. The first check has already passed, so
        // only a second one after OK can stop the action.
        DataManager.Instance.isNetworkConnect = true;
        game.Click("PopupSystem/OK");
        Assert.True(game.Shows(Ui.Tr("network_syncWait")));
        Assert.Contains(Sfx.Error, game.Sounds);
        Assert.Equal(0, steps);

        DataManager.Instance.isNetworkConnect = false;
        game.Click("go");
        game.Click("PopupSystem/OK");
        Assert.Equal(1, steps);
    }

    [Fact]
    public void ThePopupShownLastIsOnTopWhereverItHangs()
    {
        // The parent is a small box in the far corner, so the hit at (1, 1) below can reach the
        // inner popup only if popups are not confined to their parent.
        var small = screen.Add(new Widget().Sized(50, 50).At(Anchor.BottomRight));
        var inner = small.Add(Ui.Popup(Ui.Raw("Inner"), null, 600).Hidden());
        var outer = screen.Add(Ui.Popup(Ui.Raw("Outer"), null, 600));
        Assert.Same(outer, game.Screen.Input.HitTest(Vector2.One));

        inner.SetActive(true);
        Assert.Same(inner, game.Screen.Input.HitTest(Vector2.One));
        Assert.Same(inner, Overlay.Top);
    }

    KitButton AddRepeater(HoldRhythm? rhythm = null) =>
        screen.Add(Ui.Primary(Ui.Raw("Buy")).Named("buy").Repeats(Step, pending, rhythm));

    /// <summary>
    /// Returning false is the refusal that ends a hold. It leaves steps unchanged, so nothing
    /// counts as a change to be saved.
    /// </summary>
    bool Step()
    {
        if (steps >= affordable) return false;
        steps++;
        return true;
    }
}
