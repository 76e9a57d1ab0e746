/*
 * Builds the banner and gauges for battle screens and formats their figures. Countdown and
 * BossHealth each wrap a live bar in Gauge and read Fight anew at every update, so a changed fight
 * needs no new widgets. Health goes through ShowHealth, which sets share and text together.
 */
using System.Globalization;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;

namespace Everward.Game.Battle.Hud;

/// <summary>What the stage's controls and a content's have in common.</summary>
static class HudParts
{
    public static Fight? Fight => BattleManager.Instance.Fight;

    /// <summary>A ribbon at the top of the screen, with gauges hanging under it.</summary>
    public static Widget Banner(Phrase title, float width, params IEnumerable<Widget?> gauges) => Ui.Stack(
        Ui.Column(gauges).Spaced(6).Padded(new Insets(Theme.WideGap, 34, Theme.WideGap, 10)).Skinned(BoxSkin.Glass)
            .Margined(new Insets(0, 26, 0, 0)),
        Ui.Ribbon(title).Named("Title").With(ribbon => ribbon.AlignY = Align.Start).Wide(width - 44))
        .Wide(width).At(Anchor.Top);

    public static Widget Gauge(string icon, Bar bar) => Ui.Row(bar.Grows(), Ui.Icon(icon, 30)).Spaced(Theme.SmallGap);

    /// <summary>
    /// Without a timer the bar is not touched, so it keeps its last share and text; unlike the boss
    /// gauge, it has no condition that hides it.
    /// </summary>
    public static Widget Countdown() => Gauge("icon-hourglass", Ui.Bar(Theme.Blue, 24).Named("Countdown").Live(bar =>
    {
        if (Fight?.Timer is { } timer) bar.Set(timer.Share, Seconds(timer.Remaining));
    }));

    public static Widget BossHealth() => Gauge("icon-skull", Ui.Bar(Theme.Red, 26).Named("BossHp").Live(bar =>
    {
        if (Fight?.Boss is { } boss) bar.ShowHealth(boss.CurHp, boss.MaxHp);
    })).When(() => Fight?.Boss is not null);

    public static void ShowHealth(this Bar bar, BigDouble now, BigDouble full)
    {
        // Clamped before both uses, so -5 of 200 gives share 0 and a text made from 0. A full of
        // zero skips the division.
        now = BigDouble.Max(now, 0);
        bar.Set(full > 0 ? (now / full).ToDouble() : 0, GameUtil.GetCommaFormat(BigDouble.Truncate(now)));
    }

    /// <summary>
    /// The invariant culture keeps a point as decimal mark in every language; 9.96 reads "10.0".
    /// </summary>
    public static string Seconds(float seconds) => seconds.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>A quick swell, for a figure that has just changed.</summary>
    public static void Bump(this Widget widget) =>
        widget.Tween(Theme.SlideSeconds, t => widget.Scale = float.Lerp(1.25f, 1, t), Ease.OutCubic);
}
