/*
 * Checks how pointer, wheel and keyboard input reaches widgets. The tests feed events straight
 * into the current root's InputRouter and read the result from the button's traced events, from
 * hit tests or from widget state. Most widgets sit at the top left and cover the point Inside, so
 * a press there lands on them, while x = 900 lies well outside. Frames are stepped just where time
 * matters, for the cooldown and for scrolling.
 */
using System.Numerics;
using Everward.Engine.Widgets;

namespace Everward.Engine.Tests.Widgets;

public class InputTests : RuntimeFixture
{
    static readonly Vector2 Inside = new(50, 50);

    static WidgetRoot Screen => WidgetRoot.Current;

    static InputRouter Input => Screen.Input;

    [Fact]
    public void AClickFollowsItsReleaseAndThenCoolsDown()
    {
        Screen.Add(TracedButton());
        Click();
        Click();
        // The second press comes within the cooldown: the button still goes down and up but gives
        // no click. Thirteen frames later, a little over 0.2 seconds, it clicks again.
        AssertTrace("down", "up", "click", "down", "up");

        Step(13);
        Click();
        AssertTrace("down", "up", "click");
    }

    [Theory]
    [InlineData("dragged")]
    [InlineData("focus lost")]
    [InlineData("hidden")]
    [InlineData("covered")]
    public void AnInterruptedPressIsReleasedOnceAndIsNoClick(string interruption)
    {
        var button = Screen.Add(TracedButton());
        Input.PointerDown(Inside);
        switch (interruption)
        {
            case "dragged": Input.PointerMove(new Vector2(900, 50)); break;
            case "focus lost": Input.FocusLost(); break;
            case "hidden": button.SetActive(false); break;
            case "covered": Screen.Add(new Cover()); break;
        }
        // The pointer is let go over the button's place in all four cases, so the missing click is
        // due to the interruption and not to where the release happens.
        Input.PointerUp(Inside);
        AssertTrace("down", "up");
    }

    [Fact]
    public void SortOrderBeatsTreeOrderAndClipping()
    {
        var button = TracedButton();
        // The parent clips to 10 by 10, so Inside at (50, 50) hits nothing although the button
        // reaches to 100.
        Screen.Add(new Widget(button) { ClipsChildren = true }.Sized(10, 10).At(Anchor.TopLeft));
        Assert.Null(Input.HitTest(Inside));

        var cover = Screen.Add(new Cover().Layered(5));
        // With equal sort orders the cover wins as the later one in the tree. At 6 the button
        // wins, and its parent's clipping no longer holds it back.
        button.SortOrder = 5;
        Assert.Same(cover, Input.HitTest(Inside));
        button.SortOrder = 6;
        Assert.Same(button, Input.HitTest(Inside));
    }

    [Fact]
    public void ADragThatBeginsOnAButtonScrollsItsListAndCoasts()
    {
        var view =
            Screen.Add(new ScrollView(new Column(TracedButton(), new Widget().High(2000))).Sized(100, 300).At(Anchor.TopLeft));
        Input.PointerDown(Inside);
        Input.PointerMove(Inside with { Y = 10 });
        Step();
        Input.PointerUp(Inside with { Y = 10 });
        AssertTrace("down", "up");
        // The pointer went up from 50 to 10, so the list moved by 40; the button was released
        // without a click.
        Assert.Equal(40, view.Position);

        Step(120);
        Assert.InRange(view.Position, 100, 1000);
        Input.Wheel(Inside, 100);
        Step(60);
        Assert.Equal(0, view.Position, 1.0);
    }

    [Fact]
    public void AFieldEditsWholeCharactersWithinItsLimit()
    {
        var field = Screen.Add(new TextField { MaxLength = 5 }.Sized(100, 100).At(Anchor.TopLeft));
        Click();
        // The limit counts UTF-16 units: the line break is dropped, a, the emoji and b take 1 + 2
        // + 1 = 4, and the last emoji would make 6, so it is left out whole.
        Input.Text("a\n😀b😀");
        Assert.Equal("a😀b", field.Text);

        Input.Key(EditKey.Left);
        // The caret stands before b, and one Backspace removes both halves of the emoji's
        // surrogate pair.
        Input.Key(EditKey.Backspace);
        Assert.Equal("ab", field.Text);

        Input.Key(EditKey.SelectAll);
        Input.Text("한");
        Input.Composition("글");
        // Pressing outside the field commits the unfinished composition and takes the focus away,
        // so the Backspace below finds no taker and returns false.
        Input.PointerDown(new Vector2(900, 900));
        Assert.Equal("한글", field.Text);
        Assert.False(Input.Key(EditKey.Backspace));
    }

    static void Click()
    {
        Input.PointerDown(Inside);
        Input.PointerUp(Inside);
    }

    Button TracedButton()
    {
        var button = new Button().Sized(100, 100).At(Anchor.TopLeft);
        button.Pressed += () => Trace.Add("down");
        button.Released += () => Trace.Add("up");
        button.Clicked += () => Trace.Add("click");
        return button;
    }
}
