/*
 * Checks that samples stored as Pcm come back within rounding error, with a step that follows the
 * loudest sample, so loud and faint sounds keep the same relative precision.
 */
using Everward.Engine.Audio;

namespace Everward.Engine.Tests.Audio;

public class PcmTests
{
    [Theory]
    [InlineData(1.8f)]
    [InlineData(0.002f)]
    public void SamplesComeBackWithinHalfAStepOfTheirPeak(float peak)
    {
        float[] samples = [.. Enumerable.Range(0, 441).Select(i => peak * MathF.Sin(i * 0.1f))];

        var pcm = Pcm.From(samples);

        Assert.Equal(samples.Length, pcm.Length);
        // Rounding to the nearest step is off by at most half of one; 1e-7 allows for float error.
        Assert.All(Enumerable.Range(0, samples.Length), i => Assert.InRange(pcm[i] - samples[i], -pcm.Step / 2 - 1e-7f, pcm.Step / 2 + 1e-7f));
        Assert.InRange(pcm.Step, peak / 32768, peak / 32766);
    }

    [Fact]
    public void SilenceAndBrokenSamplesBecomeZero()
    {
        // Had infinity counted towards the peak, 0.5 could not come back intact.
        var pcm = Pcm.From([0, float.NaN, float.PositiveInfinity, 0.5f]);

        Assert.Equal([0, 0, 0, 0.5f], Enumerable.Range(0, 4).Select(i => MathF.Round(pcm[i], 4)));
        Assert.Equal(0, Pcm.From([0, 0])[1]);
    }
}
