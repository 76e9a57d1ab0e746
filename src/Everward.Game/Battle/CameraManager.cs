using Everward.Game.Core.Managers;

namespace Everward.Game.Battle;

/// <summary>Lets a screen that covers the whole battle save the cost of drawing it. The fight goes on regardless.</summary>
public sealed class CameraManager : Singletons<CameraManager>
{
    public void TurnOffCamera() => Runtime.Camera.Draws = false;

    public void TurnOnCamera() => Runtime.Camera.Draws = true;
}
