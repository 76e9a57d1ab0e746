namespace Everward.Engine.Scene;

/// <summary>The points of a frame at which nodes are called.</summary>
internal enum FramePhase
{
    FixedUpdate,
    Update,
    Animate,
    LateUpdate,
    ViewMoved,
}
