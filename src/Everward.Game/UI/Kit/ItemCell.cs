using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

/// <summary>
/// An item in the frame of its grade. <see cref="Set(string, string)"/> clears every mark, so a recycled cell keeps nothing
/// of its last item. It lets presses through until it is given something to do.
/// </summary>
public class ItemCell : CommandButton
{
    public const float DefaultSize = 112;

    const float StarSize = 20;
    const int MostStarsDrawn = 5;

    /// <summary>The least room between the two texts along the top.</summary>
    const float CornerGap = 4;

    static readonly BoxSkin Selection = new(SKColors.Transparent, SKColors.Transparent, 18, Theme.White, 4);

    readonly Bar progress = new(Theme.Blue, 22) { FullColor = Theme.Green, AlignY = Align.End, Floats = true, Margin = 11 };
    readonly Row stars = new() { Gap = -5 };
    readonly Image upArrow = Ui.Icon("icon-up", 30);
    readonly Label level, tier;
    readonly Insets tierInset;
    readonly float edge, wornMarkSize;
    int starsShown;

    /// <param name="size">The height, and the width too unless <paramref name="stretches"/> lets a grid decide that.</param>
    public ItemCell(float size = DefaultSize, bool stretches = false)
    {
        (Height, Width, MinWidth, TakesInput, edge) = (size, stretches ? null : size, size, false, size < 100 ? 5 : 10);
        var style = Theme.OverArt with { Size = size < 100 ? 16 : 20 };
        // A small frame's border and ornaments take more of its corners, so its texts sit further in.
        var inset = size < 100 ? (edge + 6, edge * 2) : (edge + 1, edge * 0.7f);
        Label Corner(Anchor anchor, Func<string> text) => Ui.Label(Phrase.Live(text), style).Pinned(anchor).Margined(inset);

        level = Corner(Anchor.TopLeft, () => Level);
        tier = Corner(Anchor.TopRight, () => Tier).Colored(Theme.Gold);
        (tierInset, wornMarkSize) = (tier.Margin, size * 0.3f);

        AddRange(
            Icon,
            level,
            tier,
            Corner(Anchor.BottomRight, () => Count),
            Corner(Anchor.BottomLeft, () => Stars > 0 ? "" : Sublevel).Colored(Theme.Teal),
            stars.Pinned(Anchor.BottomLeft).When(() => Stars > 0),
            upArrow.Pinned(Anchor.BottomRight).When(() => CanUpgrade),
            progress.When(() => Progress is not null),
            Ui.Icon("icon-equipped", wornMarkSize).Pinned(Anchor.TopRight, -2, 2).When(() => IsEquipped),
            Ui.Shade(Ui.Icon("icon-lock", size * 0.42f)).When(() => IsLocked),
            Ui.Shade(Ui.Icon("icon-check", size * 0.6f)).When(() => IsChecked),
            new Widget().Skinned(Selection).Floating().Margined(-4).When(() => IsSelected));
    }

    public Image Icon { get; } = new() { Floats = true };
    public Grade Grade { get; set; }

    /// <summary>The texts at the top left, top right and bottom right.</summary>
    public string Level { get; set; } = "";
    public string Tier { get; set; } = "";
    public string Count { get; set; } = "";

    /// <summary>A second figure at the bottom left, such as an endless level; stars take its place.</summary>
    public string Sublevel { get; set; } = "";

    public int Stars { get; set; }

    /// <summary>A bar along the bottom, such as the copies held and needed.</summary>
    public (double Have, double Need)? Progress { get; set; }

    /// <summary>Written on the bar in place of its two numbers.</summary>
    public string? ProgressText { get; set; }

    /// <summary>An item that is not owned is a dark shape in a dim frame.</summary>
    public bool IsOwned { get; set; } = true;

    public bool IsEquipped { get; set; }
    public bool IsLocked { get; set; }
    public bool IsSelected { get; set; }

    /// <summary>Ticked off: claimed, or picked.</summary>
    public bool IsChecked { get; set; }

    public bool CanUpgrade { get; set; }

    /// <summary>Tints the picture with its grade, for items that share one picture across their grades.</summary>
    public bool ShadesByGrade { get; set; }

    /// <summary>Shows a reward line with its count.</summary>
    public ItemCell Set(DBData.GoodsItem line) => Set(line.type, line.code, line.Amount());

    public ItemCell Set(string kind, string code, double count) =>
        Set(kind, code).With(_ => Count = GameUtil.GetCommaFormat(count, kind, true));

    /// <summary>
    /// Shows an item with the picture, grade and tier that the tables give it; a greed relic's picture takes its grade's
    /// shading.
    /// </summary>
    public ItemCell Set(string kind, string code)
    {
        (kind, code, var grade) = ItemPictures.Resolve(kind, code);
        return Show(ItemPictures.NameOf(kind, code), grade)
            .With(_ => (Tier, ShadesByGrade) = (GameUtil.GetTier(kind, code), RelicShading.IsShaded(code)));
    }

    /// <summary>Shows any picture; none makes an empty slot.</summary>
    public ItemCell Show(string? picture, Grade grade = Grade.Basic)
    {
        (Icon.Picture, Grade, Stars, Progress, IsOwned) = (picture, grade, 0, null, true);
        Level = Tier = Count = Sublevel = "";
        ProgressText = null;
        IsEquipped = IsLocked = IsSelected = IsChecked = CanUpgrade = ShadesByGrade = false;
        return this;
    }

    protected override void OnSync()
    {
        base.OnSync();
        var footer = Progress is null ? 0 : 24;
        var rim = (Height ?? DefaultSize) * 0.1f;
        Skin = new GradeSkin(Grade, IsDimmed: !IsOwned || Icon.Picture is null);
        Icon.Silhouette = IsOwned ? null : Theme.Abyss;
        Icon.Tint = ShadesByGrade ? Grade.PictureTint() : Theme.White;
        Icon.Margin = new Insets(rim, rim - footer / 4, rim, rim + footer / 2);
        stars.Margin = upArrow.Margin = new Insets(edge, 0, edge, edge + footer);
        // The worn mark takes the corner, and the tier steps down below it.
        tier.Margin = IsEquipped ? tierInset with { Top = tierInset.Top + wornMarkSize } : tierInset;
        if (Progress is var (have, need)) progress.SetProgress(have, need);
        if (ProgressText is not null) progress.Caption.Text = ProgressText;
        if (starsShown != Stars) ShowStars();
    }

    protected override void ArrangeContent(SKRect area)
    {
        base.ArrangeContent(area);
        ShareTheTop();
    }

    /// <summary>
    /// A level and a tier side by side may not run into each other: when both do not fit, each gets the share of the
    /// width that its text would take, and shrinks into it.
    /// </summary>
    void ShareTheTop()
    {
        level.MaxWidth = tier.MaxWidth = float.PositiveInfinity;
        if (IsEquipped) return;

        var room = Frame.Width - level.Margin.Horizontal - CornerGap;
        var (left, right) = (Natural(level), Natural(tier));
        if (left == 0 || right == 0 || left + right <= room) return;
        level.MaxWidth = Math.Max(0, room * left / (left + right));
        tier.MaxWidth = Math.Max(0, room - level.MaxWidth);
    }

    static float Natural(Label label) =>
        label.PlainText.Length == 0 ? 0 : label.Measure(float.PositiveInfinity).Width - label.Margin.Horizontal;

    void ShowStars()
    {
        starsShown = Stars;
        stars.SetChildren(Enumerable.Range(0, Stars > MostStarsDrawn ? 1 : Stars).Select(_ => Ui.Icon("icon-star", StarSize)));
        if (Stars > MostStarsDrawn) stars.Add(Ui.OverArt(Phrase.Raw($"  {Stars}")));
    }
}
