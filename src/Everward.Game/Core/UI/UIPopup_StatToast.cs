/*
 * Puts a plate at the top of the screen with the hero's combat power and its latest change.
 * LoadInfo reads both from DataManager, so PowerValue and ToastStatShowValue must be set before it
 * is called. The plate is built once, and each call refills it and starts its pop and fade afresh.
 */
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Numbers;

namespace Everward.Game.Core.UI;

/// <summary>Shows the combat power and by how much it has just changed, then fades.</summary>
public sealed class UIPopup_StatToast : UIBase
{
    const float PopSeconds = 0.2f;
    const float StaySeconds = 1.4f;
    const float FadeSeconds = 0.3f;

    readonly Label power = Ui.Heading();
    readonly Label change = Ui.Heading();
    readonly Image arrow = Ui.Icon(null, 52);
    readonly Row plate;

    public UIPopup_StatToast()
    {
        (SortOrder, IgnoresInput) = (Layers.AboveOverlays, true);
        plate = Add(Ui.Row(arrow, power, change).Spaced(Theme.WideGap).Padded((36, Theme.SmallGap)).Skinned(BoxSkin.Toast)
            .At(Anchor.Top, y: 156).Hidden());
    }

    public void LoadInfo()
    {
        var data = DataManager.Instance;
        // Zero counts as a rise, so an unchanged power shows the upward arrow.
        var rose = data.ToastStatShowValue >= 0;
        var amount = GameUtil.GetDamageToastFormat(BigDouble.Abs(data.ToastStatShowValue));
        arrow.Picture = rose ? "icon-up" : "icon-down";
        change.Text = rose ? $"<color=#C4FF4E>▲{amount}</color>" : $"<color=#FF534E>▼{amount}</color>";
        power.Text = $"{Ui.Tr("combinePower")} {GameUtil.GetDamageToastFormat(data.PowerValue)}";

        Show();
        // A fade left from an earlier call would otherwise hide the plate in the middle of the new
        // showing.
        StopRoutines();
        plate.SetActive(true);
        this.Tween(PopSeconds, t => plate.Scale = float.Lerp(0.8f, 1, t), Ease.OutBack);
        // The delay runs from the call, not from the end of the pop, so the plate goes after 1.4 +
        // 0.3 = 1.7 seconds.
        this.Tween(FadeSeconds, t => plate.Alpha = 1 - t, delay: StaySeconds, done: () => plate.SetActive(false));
    }

    protected override void OnHide() => plate.SetActive(false);
}
