namespace Everward.Engine.Timing;

/// <summary>What a new routine does when one with its tag is running.</summary>
public enum TagMode
{
    /// <summary>Both run.</summary>
    Alongside,

    /// <summary>The running one is killed.</summary>
    Overwrite,

    /// <summary>The new one never starts.</summary>
    Abort,

    /// <summary>The new one starts when those before it have ended.</summary>
    Wait,
}
