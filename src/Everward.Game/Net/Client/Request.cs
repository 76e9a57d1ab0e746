using Everward.Model.Wire;

namespace Everward.Game.Net.Client;

/// <param name="Path">One of <see cref="Api.Url"/>.</param>
/// <param name="Form">Null for the two requests of the title screen, whose replies never start a day's reset.</param>
/// <param name="Tag">Names the request in reports. Without one there is no wait indicator.</param>
sealed record Request(string Path, Form? Form, string? Tag)
{
    /// <summary>The tag of the request made on coming back from a pause, which the player should not notice.</summary>
    public const string ResumeTag = "load_resume";

    public RecvError? OnError { get; init; }

    public bool ShowsIndicator => Tag is not null && !Tag.Contains(ResumeTag);

    /// <summary>A purchase may take longer than other requests, and the player is shown sooner that it is under way.</summary>
    public bool IsPurchase => Path == Api.Url.PayProc;

    /// <summary>Whether only the success status will do. Other requests pass with any status but the failure's.</summary>
    public bool NeedsSuccessStatus => Path is Api.Url.PayProc or Api.Url.DrawProc;
}
