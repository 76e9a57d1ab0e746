namespace Everward.Engine.Platform.Services;

/// <summary>
/// Whether the game may go on in a small window above the others while the player does something else. The desktop
/// window does so when it is minimised.
/// </summary>
public interface IPictureInPicture
{
    bool IsAllowed { get; }

    void UsePiPMode(bool allowed);
}

/// <summary>Keeps the player's choice for the window that reads it.</summary>
public sealed class PictureInPicture : IPictureInPicture
{
    public bool IsAllowed { get; private set; }

    public void UsePiPMode(bool allowed) => IsAllowed = allowed;
}
