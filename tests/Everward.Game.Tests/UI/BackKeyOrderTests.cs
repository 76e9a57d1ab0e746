using Everward.Game.UI.Main;

namespace Everward.Game.Tests.UI;

public sealed class BackKeyOrderTests
{
    // A panel left out of both lists would neither give way to another nor close by the back key.
    [Fact]
    public void EveryPanelEitherGivesWayOnceOrStaysOpen()
    {
        var listed = BackKeyOrder.Panels.Concat(BackKeyOrder.StayOpen).ToList();
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(Enum.GetValues<MainPanel>().Order(), listed.Order());
    }
}
