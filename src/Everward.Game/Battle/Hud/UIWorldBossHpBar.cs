using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>The health of a boss that cannot die: layer after layer, each in the next colour.</summary>
public sealed class UIWorldBossHpBar : Node
{
    const float DrainSeconds = 0.2f;

    static readonly SKColor[] Colors = [Theme.Red, Theme.Orange, Theme.Green, Theme.Blue, Theme.Violet];

    BigDouble maxHp = 1;
    BigDouble targetHp = 1;
    Routine? drain;

    public Bar Bar { get; } = Ui.Bar(Colors[0], 28).Named("LayeredHp");

    /// <summary>How many layers have been broken.</summary>
    public int Layer { get; private set; }

    public void InitHpBars(BigDouble layerHp)
    {
        maxHp = BigDouble.Max(layerHp, 1);
        ShowLayer(0);
    }

    /// <summary>
    /// Drains the layer to what is left of it. A hit breaks one layer at most: the layer drains to nothing first, and what
    /// the hit had to spare is dropped, as is every hit that lands while it drains away.
    /// </summary>
    public void HpBarUpdate(BigDouble damage)
    {
        if (targetHp <= 0) return;

        targetHp = BigDouble.Max(targetHp - damage, 0);
        var (from, to) = (Bar.Value, (float)(targetHp / maxHp).ToDouble());
        var breaks = targetHp <= 0;
        drain?.Kill();
        drain = this.Tween(DrainSeconds, t => Bar.Value = float.Lerp(from, to, t), Ease.Linear,
            done: breaks ? () => ShowLayer(Layer + 1) : null);
    }

    void ShowLayer(int layer)
    {
        drain?.Kill();
        var beneath = Colors[(layer + 1) % Colors.Length];
        Layer = layer;
        targetHp = maxHp;
        Bar.Value = 1;
        Bar.Color = Colors[layer % Colors.Length];
        Bar.Skin = BoxSkin.Track with { Top = beneath, Bottom = beneath };
    }
}
