namespace Everward.Game.Core.Messages;

/// <summary>Messages to the loading bar.</summary>
public enum UI
{
    UpdateLoadingBarBasic,
    UpdateLoadingBarWaitTrueUntil,
    UpdateLoadingBarClose,
}
