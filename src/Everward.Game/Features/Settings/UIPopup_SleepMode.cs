/*
 * Covers the whole screen with a dark view of the stage, time and battery while the camera is off
 * and the sound is silenced. OnShow sets the sleep flag and starts a routine that refreshes the
 * texts at a fixed interval; OnHide undoes this and announces goods, bag and red dots again. The
 * way out is the slider: OnDrag calls Hide near its end, and letting go earlier sends it back to
 * 0. What OnShow switches off must have its counterpart in OnHide.
 */
using System.Globalization;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Core.App;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Settings;

/// <summary>
/// Saves power while the fight goes on: the field is not drawn and nothing sounds. Dragging the slider to its end wakes the game.
/// </summary>
public sealed class UIPopup_SleepMode : UIBase
{
    /// <summary>The slider's value, out of 100, at which it lets go.</summary>
    public const double WakeAt = 95;

    /// <summary>
    /// In seconds, so the clock shown can be about this far behind the minute.
    /// </summary>
    const double StatusInterval = 10;
    const string UnlockSound = "밀어서잠금해제음";

    readonly KitSlider exitSlider;
    readonly Widget arrowHint;
    readonly Label stageText = Ui.Title();
    readonly Label timeText = Ui.Label("", Theme.Title with { Size = 120 });
    readonly Label batteryText = Ui.Strong();
    readonly Bar batteryGauge = Ui.Bar(Theme.Green, 30);
    readonly Widget batteryRow;
    readonly Widget chargingView = Ui.Tag("sleep_charging", Theme.Green);
    /// <summary>
    /// Kept so that the endless routine can be ended from outside.
    /// </summary>
    Routine? statusTimer;

    public UIPopup_SleepMode()
    {
        exitSlider = new KitSlider { Name = "exit_slider", Min = 0, Max = 100 }.Wide(560);
        exitSlider.Changed += OnDrag;
        exitSlider.Released += () => ResetSlider(showHint: true);
        // The arrow is built after this handler, which reads the field only when pressed; by then
        // it is set.
        exitSlider.Pressed += () => arrowHint!.SetActive(false);
        arrowHint = Ui.Row(Ui.Note("sleep_unlock"), Ui.Icon("icon-forward", 30)).Spaced(Theme.SmallGap)
            .Justified(Align.Center).Named("arrow_ani");
        batteryRow = Ui.Row(batteryGauge.Wide(160), batteryText, chargingView).Spaced(Theme.Gap).Justified(Align.Center);
        Add(new Cover(Theme.Night).Layered(Layers.AboveOverlays).Holding(Ui.Column(
                Ui.Spacer(),
                Ui.Icon("icon-sleep", 120),
                Ui.Heading("menu_sleep").Centered(),
                stageText.Centered(),
                timeText.Centered(),
                batteryRow,
                Ui.Spacer(),
                Ui.Row(Ui.Well(arrowHint, exitSlider).Wide(640)).Justified(Align.Center),
                Ui.Note("sleep_info").Centered())
            .Justified(Align.Center).Padded(Theme.WideGap * 2)));
    }

    static DataManager Data => DataManager.Instance;

    /// <summary>The battery as a whole percentage: 12.5 reads 12 and 37.5 reads 38.</summary>
    public static string BatteryPercent(float level) =>
        MathF.Round(level * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    protected override void OnShow()
    {
        CameraManager.Instance.TurnOffCamera();
        (Data.TouchCount, Data.sleepMode) = (0, true);
        ResetSlider(showHint: true);
        AudioManager.Instance.SetBGMVolume(0);
        AudioManager.Instance.AllStop();
        // Showing the screen again without a hide between must not leave two routines running.
        statusTimer?.Kill();
        statusTimer = StartRoutine(CheckStatusEvery());
    }

    protected override void OnHide()
    {
        // Stands before the teardown check, so the camera comes back on in either case.
        CameraManager.Instance.TurnOnCamera();
        if (Runtime.IsDisposed) return;

        (Data.TouchCount, Data.sleepMode) = (0, false);
        ResetSlider(showHint: false);
        AudioManager.Instance.SetMasterVolume();
        AudioManager.Instance.DeviceReset();
        // Badges, goods and bag are announced anew so that their listeners catch up with what the
        // fight changed meanwhile.
        RedDotManager.Instance.setAllRedDot();
        EventBus.Publish(NotifyInfo.Goods, true);
        EventBus.Publish(NotifyInfo.Bag, true);
        statusTimer?.Kill();
        // Comes after the volume and device calls above, since OnShow had silenced the audio.
        AudioManager.Instance.Play(UnlockSound);
    }

    void OnDrag(double value)
    {
        arrowHint.SetActive(false);
        // At 94 the drag goes on; at 95 the screen hides, and OnHide puts the slider back to 0.
        if (value >= WakeAt) Hide();
    }

    void ResetSlider(bool showHint)
    {
        exitSlider.Value = 0;
        // Set after the value: if that assignment raises Changed, OnDrag hides the arrow, and this
        // line has the last word.
        arrowHint.SetActive(showHint);
    }

    IEnumerator<Wait> CheckStatusEvery()
    {
        while (true)
        {
            // Checking before waiting fills the texts on the routine's first step, not one
            // interval later.
            CheckStatus();
            yield return Wait.Seconds(StatusInterval);
        }
    }

    void CheckStatus()
    {
        stageText.Text = Ui.Tr("text_stageInfo", Data.Account.stage);
        var battery = GameEnvironment.Current.Platform.Battery.Read();
        // A device without a battery reads as null: the row is hidden and its texts are left
        // alone.
        batteryRow.SetActive(battery is not null);
        if (battery is { } state)
        {
            // The gauge takes the level as a fraction, while the text multiplies it by 100: 0.5
            // reads 50%.
            batteryGauge.Value = state.Level;
            batteryText.Text = BatteryPercent(state.Level);
            chargingView.SetActive(state.IsCharging);
        }

        // The invariant culture keeps the colon and the 24-hour form in every language, as in
        // 09:05 or 21:05.
        timeText.Text = Runtime.Clock.Provider.GetLocalNow().ToString("HH:mm", CultureInfo.InvariantCulture);
    }
}
