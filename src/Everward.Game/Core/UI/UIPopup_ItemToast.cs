using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.Core.UI;

/// <summary>Shows the goods just gained. The main screen uses four of these in turn.</summary>
public sealed class UIPopup_ItemToast : UIBase
{
    public const int MaxLines = 10;

    const int TimedPositions = 4;
    const float Lifetime = 2;
    const float FadeSeconds = 0.25f;
    const float Rise = 60;
    const float Bottom = 190;

    readonly RewardList rows = new RewardList(MaxLines, 96).Padded(Theme.WideGap).Skinned(BoxSkin.Toast).Hidden();

    public UIPopup_ItemToast()
    {
        (SortOrder, IgnoresInput) = (Layers.AboveOverlays, true);
        Add(rows.At(Anchor.Bottom).Margined(new Insets(0, 0, 0, Bottom)));
    }

    /// <summary>The lines that it shows.</summary>
    public IReadOnlyList<DBData.GoodsItem> ItemList { get; private set; } = [];

    /// <summary>
    /// Shows the first ten lines in front of the other toasts. Positions 0 to 3 go by themselves after two seconds.
    /// </summary>
    public void LoadInfo(IEnumerable<DBData.GoodsItem> items, bool isSound = true, int toastPosition = 0)
    {
        ItemList = [.. items.Take(MaxLines)];
        rows.Margin = rows.Margin with { Bottom = Bottom };
        Show();
        MoveToFront();
        StopRoutines();
        rows.Set(ItemList).SetActive(ItemList.Count > 0);
        rows.Alpha = 1;
        if (isSound) AudioManager.Instance.Play(Sfx.Gain);

        this.Tween(FadeSeconds, t => rows.Offset = new Vector2(0, (1 - t) * Rise), Ease.OutBack);
        foreach (var cell in rows.Cells) TouchBurst.PlayOn(cell);
        if (toastPosition is < 0 or >= TimedPositions) return;
        this.Tween(FadeSeconds, t => rows.Alpha = 1 - t, delay: Lifetime - FadeSeconds, done: () => rows.SetActive(false));
    }

    /// <summary>
    /// Moves a toast that still shows up by its own height, so that a newer one takes its place instead of lying across it.
    /// </summary>
    public void MakeRoom()
    {
        if (rows.IsOnScreen) rows.Margin = rows.Margin with { Bottom = rows.Margin.Bottom + rows.Bounds.Height + Theme.Gap };
    }

    protected override void OnHide() => rows.SetActive(false);
}
