using System.Numerics;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Guides;

/// <summary>A pulsing golden frame and a bobbing arrow, which point out the widget that holds them.</summary>
public sealed class TutorialGuide : Widget
{
    const float PulsesPerSecond = 1.2f;
    const float ArrowSize = 44;
    const float Bob = 10;

    static readonly BoxSkin Ring = new(Theme.Gold.Faded(0.18f), Theme.Gold.Faded(0.06f), 18, Theme.Gold, 5);

    readonly Widget ring = new Widget().Skinned(Ring).Floating().Margined(-6);
    readonly Image arrow = Ui.Icon("guide-arrow", ArrowSize).Pinned(Anchor.BottomLeft);

    readonly Func<bool> isLit;

    /// <param name="menuName">The name that it registers under; empty for one that reads the tutorial's goal itself.</param>
    public TutorialGuide(string menuName, Func<bool> isLit)
    {
        (this.menuName, this.isLit) = (menuName, isLit);
        (Floats, IgnoresInput) = (true, true);
        AddRange(ring, arrow);
        ShowWhen(isLit);
    }

    public string menuName { get; }

    /// <summary>Whether it is switched on, even while the panel that holds it is hidden.</summary>
    public bool IsLit => ActiveSelf && !IsDestroyed && isLit();

    protected override void OnCreate()
    {
        if (menuName.Length > 0) TutorialGuideManager.Instance.RegisterTutorialGuide(menuName, this);
    }

    protected override void OnDestroy()
    {
        if (menuName.Length > 0 && Runtime.Find<TutorialGuideManager>() is { } manager)
            manager.UnregisterTutorialGuide(menuName, this);
    }

    protected override void OnSync()
    {
        var pulse = (1 + (float)Math.Sin(Runtime.Clock.Time * PulsesPerSecond * Math.Tau)) / 2;
        ring.Alpha = float.Lerp(1, 0.45f, pulse);
        arrow.Offset = new Vector2(-1, 0.5f) * (ArrowSize / 3 + pulse * Bob);
    }
}

public static class GuideExtensions
{
    /// <summary>Highlights a widget while <see cref="TutorialGuideManager"/> has that name switched on.</summary>
    public static T Guided<T>(this T widget, string menuName) where T : Widget =>
        widget.Holding(new TutorialGuide(menuName, () => TutorialGuideManager.IsShown(menuName)));

    /// <summary>Highlights a widget while a condition holds, for one that reads the tutorial's goal itself.</summary>
    public static T Guided<T>(this T widget, Func<bool> isShown) where T : Widget =>
        widget.Holding(new TutorialGuide("", isShown));
}
