/*
 * Checks that 64-bit integers survive a round trip through PrefsUtil, within a GameDriver made
 * anew for each case.
 */
using Everward.Dev.Driver;
using Everward.Game.Core.Preferences;

namespace Everward.Game.Tests.Core;

public sealed class PreferenceTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1L << 40)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void ALongKeepsAllSixtyFourBits(long value)
    {
        // Reading 7 here proves the key is unset, so the later read cannot pass on an old value.
        Assert.Equal(7, PrefsUtil.GetLong("saved_count", 7));
        PrefsUtil.SetLong("saved_count", value);

        Assert.Equal(value, PrefsUtil.GetLong("saved_count", 7));
    }
}
