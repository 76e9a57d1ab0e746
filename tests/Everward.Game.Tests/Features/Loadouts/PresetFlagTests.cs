/*
 * Checks that a change to the loadouts is not lost when a save overlaps with it or fails.
 */
using Everward.Game.Net.Operations;
using Everward.Game.Tests.Net;

namespace Everward.Game.Tests.Features.Loadouts;

/// <summary>The flags that ask the next save to carry the loadouts and the stat snapshots.</summary>
public class PresetFlagTests : NetFixture
{
    [Fact]
    public void AFlagRaisedWhileASaveIsUnderWayOutlivesItsReply()
    {
        Data.isPresetChange = true;
        var completed = false;
        API.SavePreset(ok => completed = ok);
        // The flag drops when the save is sent, not when the reply arrives, so a flag raised in
        // between marks a newer change that the reply must leave alone.
        Assert.False(Data.isPresetChange);
        Data.isPresetChange = Data.isConfigChange = true;

        Game.WaitUntil(() => completed, seconds: 5);
        Assert.True(Data is { isPresetChange: true, isConfigChange: true });
    }

    [Fact]
    public void AFailedLoadoutSaveLeavesTheChangeToTheNextSync()
    {
        Data.PresetData.type[0].page = 2;
        Data.isPresetChange = true;
        RefuseOnce("SavePreset");

        AwaitFailure(API.SavePreset);
        // The failure raises the flag again, which is what makes the following sync send the page.
        Assert.True(Data.isPresetChange);
        Sync();
        Assert.False(Data.isPresetChange);

        Load();
        Assert.Equal(2, Data.PresetData.type[0].page);
    }
}
