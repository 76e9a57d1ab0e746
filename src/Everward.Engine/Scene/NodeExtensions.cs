namespace Everward.Engine.Scene;

public static class NodeExtensions
{
    /// <summary>The node, or null once it is destroyed: for references that may outlive a scene.</summary>
    public static T? IfAlive<T>(this T? node) where T : Node => node is { IsDestroyed: false } ? node : null;
}
