/*
 * Checks that key presses and releases are seen for exactly one frame, through a node that notes
 * what the keyboard reports in its update and late update.
 */
using Everward.Engine.Input;
using Everward.Engine.Scene;

namespace Everward.Engine.Tests.Input;

public sealed class KeyboardTests : RuntimeFixture
{
    [Fact]
    public void EveryHookOfTheNextFrameSeesAReleaseAndNoLaterFrameDoes()
    {
        var watcher = Game.Root.Add(new Watcher(Trace));
        Game.Keyboard.Press(Key.A);
        // A second press of a held key must not be reported as another one.
        Game.Keyboard.Press(Key.A);
        Step();
        AssertTrace("update pressed A", "late pressed A");
        Step();
        AssertTrace();
        Assert.True(Game.Keyboard.IsHeld(Key.A));

        Game.Keyboard.Release(Key.A);
        // Steps two frames at once: the release has to appear in both hooks of the first and in
        // neither of the second.
        Step(2);
        AssertTrace("update released A", "late released A");
        Assert.False(Game.Keyboard.IsHeld(Key.A));
        watcher.Destroy();
    }

    [Fact]
    public void AKeyThatWasNeverHeldIsNoRelease()
    {
        Game.Keyboard.Release(Key.B);
        Game.Keyboard.Press(Key.None);
        Assert.False(Game.Keyboard.WasReleased(Key.B));
        Assert.False(Game.Keyboard.IsHeld(Key.None));
    }

    sealed class Watcher(List<string> trace) : Node
    {
        protected override void OnUpdate() => Look("update");

        protected override void OnLateUpdate() => Look("late");

        /// <summary>
        /// Asks about each key, so a stray report for another key would also reach the trace.
        /// </summary>
        void Look(string hook)
        {
            foreach (var key in Enum.GetValues<Key>())
            {
                if (Runtime.Keyboard.WasPressed(key)) trace.Add($"{hook} pressed {key}");
                if (Runtime.Keyboard.WasReleased(key)) trace.Add($"{hook} released {key}");
            }
        }
    }
}
