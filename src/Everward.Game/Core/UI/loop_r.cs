using Everward.Engine.Scene;
using Everward.Engine.Widgets;

namespace Everward.Game.Core.UI;

/// <summary>Spins the widget that it is added to.</summary>
public sealed class loop_r : Node
{
    /// <summary>Degrees a frame.</summary>
    public float Speed { get; init; } = 1;

    protected override void OnUpdate()
    {
        if (Parent is Widget widget) widget.Rotation = (widget.Rotation + Speed) % 360;
    }
}
