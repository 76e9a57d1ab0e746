/*
 * Checks every sound in the content folder by rendering it, and checks that stage maps have
 * looping music. The library is loaded once and shared by both tests.
 */
using Everward.Engine.Audio;
using Everward.Engine.Audio.Synthesis;
using Everward.Model;

namespace Everward.Game.Tests.Core;

public class ShippedSoundTests
{
    static readonly SoundLibrary Library = SoundLibrary.Load(Path.Combine(ContentFolder.Find(), "sounds"));

    [Fact]
    public void Effects_and_voices_are_audible_unclipped_and_start_and_end_in_silence() =>
        Assert.All(Library.All.Where(clip => !clip.Loops), clip =>
        {
            var samples = clip.Render();

            Assert.InRange(samples.Max(MathF.Abs), 0.03f, 0.71f);
            Assert.Equal(0, samples[0], 0.001);
            Assert.Equal(0, samples[^1], 0.001);
            // Samples of all channels lie in one array, so its length is divided by the channel
            // count before the rate.
            Assert.Equal(clip.Seconds, (double)samples.Length / Mixer.Channels / Mixer.SampleRate, 0.001);
        });

    /// <summary>
    /// The pattern fails for a missing tune and for one that does not loop.
    /// </summary>
    [Fact]
    public void Every_stage_map_has_its_tune() => Assert.All(
        Model.Tables.GameTables.Shipped.StageInfoData.Take(1000).Select(stage => stage.mapCode).Distinct(),
        map => Assert.True(Library.Find($"{map}") is { Loops: true }));
}
