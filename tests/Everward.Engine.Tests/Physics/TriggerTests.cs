/*
 * Checks that colliders report entering and leaving in physics steps, follow their parent's
 * transform and catch fast movers. Listen writes the reports to the trace, and the tests step
 * frames between changes, since a change alone reports nothing.
 */
using System.Numerics;
using Everward.Engine.Physics;
using Everward.Engine.Scene;

namespace Everward.Engine.Tests.Physics;

public sealed class TriggerTests : RuntimeFixture
{
    // Not every frame holds a physics step; any two do.
    const int OnePhysicsStep = 2;

    [Fact]
    public void AnAreaReportsWhatIsInsideOncePerLifeAndOnlyInAStep()
    {
        var monster = Game.World.Add(Collider2D.Circle(0.5f));
        var area = Listen(Game.World.Add(Collider2D.Box(Vector2.One)));
        AssertTrace();
        Step(10);
        AssertTrace("enter");

        // Switched off and on between two steps, the monster is still inside at the next one, yet
        // counts as having left and entered anew.
        monster.SetActive(false);
        monster.SetActive(true);
        Step(OnePhysicsStep);
        AssertTrace("exit", "enter");

        area.SetActive(false);
        Step(OnePhysicsStep);
        AssertTrace("exit");
    }

    [Fact]
    public void AnAreaOnForOneStepStillReportsEachOneInsideOnce()
    {
        Game.World.Add(Collider2D.Circle(0.5f));
        Game.World.Add(Collider2D.Circle(0.5f, new Vector2(0.5f, 0)));
        Step(OnePhysicsStep);
        var swing = Game.World.Add(Collider2D.Box(Vector2.One));
        // Switched off before any step runs, so the area is on only for the frames stepped further
        // down.
        swing.SetActive(false);
        Listen(swing);

        swing.SetActive(true);
        AssertTrace();
        Step(OnePhysicsStep);
        swing.SetActive(false);
        Step(OnePhysicsStep);

        AssertTrace("enter", "enter", "exit", "exit");
    }

    /// <summary>
    /// The box's centre lies 2 along the parent's x axis. Scale -1 moves it to -2, scale -2 to -4
    /// with its width doubled, and a turn of 90 degrees puts it at (0, 2).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2.4f, 0, true)]
    [InlineData(-1, 0, 2.4f, 0, false)]
    [InlineData(-2, 0, -4.9f, 0, true)]
    [InlineData(1, 90, 0, 2.4f, true)]
    [InlineData(1, 90, 2.4f, 0, false)]
    public void AShapeFollowsItsParent(float scale, float rotation, float x, float y, bool isHit)
    {
        var hero = Game.World.Add(new Node2D { Scale = new Vector2(scale, 1), Rotation = rotation });
        var swing = hero.Add(Collider2D.Box(Vector2.One, new Vector2(2, 0)));

        Assert.Equal(isHit, swing.Overlaps(Game.World.Add(Collider2D.Box(new Vector2(0.1f), new Vector2(x, y)))));
    }

    [Fact]
    public void AFastArrowDoesNotTunnel()
    {
        // The circles touch only while the arrow's centre is within 0.2 of x = 5, a stretch of
        // 0.4, but the arrow covers more than a unit in a step.
        Game.World.Add(Collider2D.Circle(0.1f, new Vector2(5, 0)));
        var arrow = Game.World.Add(new Node2D());
        Listen(arrow.Add(new Collider2D { Radius = 0.1f, IsSwept = true }));
        arrow.Add(new Body2D()).AddImpulse(new Vector2(100, 0));
        Step(12);

        AssertTrace("enter", "exit");
        // 12 frames at 60 a second make 0.2 s, which at 100 units a second is 20 units: the
        // contact did not slow the arrow.
        Assert.Equal(20, arrow.Position.X, 3);
    }

    /// <summary>
    /// Returns the collider, so it can be hooked in the same expression that adds it.
    /// </summary>
    Collider2D Listen(Collider2D collider)
    {
        collider.Entered += _ => Trace.Add("enter");
        collider.Exited += _ => Trace.Add("exit");
        return collider;
    }
}
