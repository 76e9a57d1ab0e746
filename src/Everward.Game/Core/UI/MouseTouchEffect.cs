using System.Numerics;
using Everward.Engine.Widgets;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Core.UI;

/// <summary>Answers every press with a burst of sparkles, and counts it as a sign that the player is there.</summary>
public sealed class MouseTouchEffect : Singletons<MouseTouchEffect>
{
    readonly Widget layer = new() { Name = "TouchEffects", SortOrder = Layers.TouchEffect, IgnoresInput = true };

    /// <summary>Starts watching the pointer, for the rest of the game. A second call changes nothing.</summary>
    public void StartTouchEffect()
    {
        if (layer.Parent is not null) return;
        var screen = WidgetRoot.Of(Runtime);
        screen.Add(layer);
        screen.Input.Pressed += StartEffect;
    }

    void StartEffect(Vector2 position)
    {
        TouchBurst.PlayOn(layer).At(Anchor.TopLeft, position.X, position.Y);
        DataManager.Instance.TouchCount = 0;
    }
}
