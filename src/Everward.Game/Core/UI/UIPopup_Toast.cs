using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI;

/// <summary>The text toast: the latest few messages, newest on top, each fading in its own time.</summary>
public sealed class UIPopup_Toast : UIBase
{
    public const int RowCount = 4;

    // Above 1 a line is fully opaque, so it stands for 0.8 s and fades for 0.5 s.
    const float InitialAlpha = 2.6f;
    const float FadeRate = 0.1f;
    const float UpdateInterval = 0.05f;

    readonly Column rows = new() { Gap = Theme.SmallGap, AlignItems = Align.Center, MaxWidth = 1500 };

    public UIPopup_Toast()
    {
        (SortOrder, IgnoresInput) = (Layers.Toast, true);
        Add(rows.At(Anchor.Top, y: 230));
    }

    /// <summary>The messages on show, newest first.</summary>
    public IEnumerable<string> Lines => rows.Children.Cast<Label>().Select(row => row.Text);

    public void ShowToast(string message)
    {
        if (message.Length == 0) return;
        rows.Children.ElementAtOrDefault(RowCount - 1)?.Destroy();
        var row = rows.Insert(0, Ui.Label(Ui.Raw(message), Theme.Body with { Size = 26 }).Centered().Wrapped());
        (row.Skin, row.Padding, row.MinWidth, row.Alpha) = (BoxSkin.Toast, (44, Theme.Gap), 420, InitialAlpha);
        row.StartRoutine(Fade(row), lasting: true);
    }

    protected override void OnHide() => rows.DestroyChildren();

    static IEnumerator<Wait> Fade(Label row)
    {
        for (; row.Alpha > 0; row.Alpha -= FadeRate) yield return Wait.Seconds(UpdateInterval);
        row.Destroy();
    }
}
