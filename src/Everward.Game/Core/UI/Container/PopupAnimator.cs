/*
 * Puts the popup back to its resting look and then, if the chosen type has a motion, lets one
 * tween of MotionSeconds drive a single property of it.
 */
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;

namespace Everward.Game.Core.UI.Container;

/// <summary>The ways in which the general-purpose popup comes in.</summary>
static class PopupAnimator
{
    const float MotionSeconds = 0.5f;

    public static void StartAnimation(Widget target, PopupAnimationType animationType)
    {
        (target.Alpha, target.Scale, target.Offset) = (1, 1, Vector2.Zero);
        // The slides use t - 1: at t = 0 the popup is one design width or height away, and at t =
        // 1 its offset is zero. None gives null, so no tween starts.
        Action<float>? apply = animationType switch
        {
            PopupAnimationType.Alpha => t => target.Alpha = t,
            PopupAnimationType.Scale => t => target.Scale = t,
            PopupAnimationType.LeftToRight => t => target.Offset = new Vector2((t - 1) * WidgetRoot.DesignWidth, 0),
            PopupAnimationType.TopToBottom => t => target.Offset = new Vector2(0, (t - 1) * WidgetRoot.DesignHeight),
            _ => null,
        };
        if (apply is not null) target.Tween(MotionSeconds, apply, Ease.OutBack);
    }
}
