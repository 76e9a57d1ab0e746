namespace Everward.Game.Net;

/// <summary>What the server client tells the badges and the main screen, over the bus so that it knows no screen.</summary>
public enum NetNotice
{
    /// <summary>A grant added artifacts: the artifact and greed badges are out of date.</summary>
    ArtifactGained,

    /// <summary>The costume badges are out of date.</summary>
    CostumeObtained,

    MailWaiting,

    /// <summary>A new day's missions and attendance are in place: their badges are out of date.</summary>
    DayReset,

    /// <summary>A purchase arrived. Carries the <c>List&lt;DBData.GoodsItem&gt;</c> to toast without sound.</summary>
    GoodsDelivered,
}
