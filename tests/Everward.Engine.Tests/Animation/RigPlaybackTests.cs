/*
 * Checks when a rig's clips start, fire events and end, by comparing a trace of callbacks with the
 * expected order. The constructor loads one rig, adds its node to the world and hooks its player,
 * so a test only plays clips and steps frames. Each trace check covers what was noted since the
 * check before it, so its place among the steps matters.
 */
using Everward.Engine.Animation;
using Everward.Engine.Tests.Assets;

namespace Everward.Engine.Tests.Animation;

public class RigPlaybackTests : RuntimeFixture
{
    const string Fighter = """
        clips fighting
        clip swing 0.5
          event 0.25 hit
        clip idle 0.1 loop when=2
          event 0 tick

        rig Fighter clips=fighting
        clip swing
          event 0.1 shout  # added to the shared clip
        """;

    readonly RigNode node;

    public RigPlaybackTests()
    {
        // The scratch folder is deleted when the constructor returns, so the node is added while
        // the rig file still exists.
        using var content = new ScratchContent(rigs: Fighter);
        Game.Add(content.Rigs);
        node = Game.World.Add(new RigNode("Fighter"));
        Player.Started += clip => Trace.Add($"start {clip}");
        Player.EventFired += (_, name) => Trace.Add(name);
        Player.Completed += clip => Trace.Add($"end {clip}");
    }

    RigPlayer Player => node.Player;

    [Fact]
    public void Events_come_on_their_frame_without_anything_being_drawn()
    {
        // At 60 frames a second, frame 14 (0.233 s) is past shout at 0.1 but short of hit at 0.25,
        // which frame 15 reaches; frame 30 ends the clip at 0.5.
        Player.Play("swing");
        Step(14);
        AssertTrace("start swing", "shout");
        Step();
        AssertTrace("hit");
        Step(15);
        AssertTrace("end swing");
        Step(60);
        AssertTrace();
    }

    [Fact]
    public void A_loop_completes_every_round_even_when_rounds_are_shorter_than_a_frame()
    {
        // One frame now covers 15/60 = 0.25 s, so rounds of 0.1 s end at 0.1 and 0.2 and a third
        // has begun.
        Player.TimeScale = 15;
        Player.Play("idle", loop: true);
        Step();
        AssertTrace("start idle", "tick", "end idle", "tick", "end idle", "tick");
    }

    [Fact]
    public void A_clip_interrupted_from_its_own_event_fires_nothing_more()
    {
        // Runs after the constructor's handler, so shout is noted before idle replaces swing; hit
        // must then stay silent although the first advance spans its time.
        Player.EventFired += (clip, _) => Player.Play(clip == "swing" ? "idle" : "none");
        Player.Play("swing");
        Player.Advance(1);
        Player.Advance(1);
        AssertTrace("start swing", "shout", "start idle", "tick", "end idle");
    }

    [Fact]
    public void A_queued_clip_follows_the_running_one_or_starts_at_once_after_a_clear()
    {
        Player.Play("swing");
        Player.Queue("idle");
        Step(30);
        AssertTrace("start swing", "shout", "hit", "end swing", "start idle");

        Player.Queue("idle");
        Player.Clear();
        Player.Queue("swing");
        AssertTrace("start swing");
    }

    [Fact]
    public void A_state_restarts_only_once_it_has_ended()
    {
        node.States.Play("swing");
        Step(20);
        node.States.Play("swing");
        Step(10);
        node.States.Play("swing");
        // Meets idle's when=2, so idle takes over before swing gets to shout; 7 frames (0.117 s)
        // hold one whole round and the tick of the next.
        node.States.Parameter = 2;
        Step(7);
        AssertTrace("start swing", "shout", "hit", "end swing", "start swing", "start idle", "tick", "end idle", "tick");
    }

    [Theory]
    [InlineData("rig A\nclip a 1\n body wobble 1 2", "line 3")]
    [InlineData("rig A\nclip a 1\n body x 0:1 2", "line 3")]
    [InlineData("rig A\nclip a 1\n event 2 late", "too short")]
    [InlineData("rig A clips=none", "'none'")]
    public void A_broken_file_says_what_is_wrong(string text, string expected)
    {
        using var content = new ScratchContent(rigs: text);
        Assert.Contains(expected, Assert.Throws<InvalidDataException>(() => content.Rigs.Find("A")).Message);
    }
}
