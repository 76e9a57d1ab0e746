using Everward.Engine.Timing;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Battle.Hud;

/// <summary>The fever gauge. It fills with time and kills; fired, it transforms the hero until it has drained.</summary>
public sealed class TransformMode : Singletons<TransformMode>
{
    const string Gate = "SorvandModeMenu";
    const float ShakeSeconds = 1.2f;
    const float ShakeAmplitude = 1.2f;

    /// <summary>A second attempt this soon after the last is a double press, and is ignored without a word.</summary>
    const float ClickDelay = 0.2f;

    /// <summary>Seconds of play per step of the gauge.</summary>
    const float Step = 0.1f;

    readonly float duration = (float)TableManager.Instance.CommonData.Value("transforminfo", "transformBar");

    // Asked every frame: the constants are looked up once, as the gauge's length is.
    readonly double gateStage = Gates.StageOf(Gate);
    Phase phase;
    float filled;
    float sinceStep;
    double feverDuration;
    double feverEnd;
    double lastButtonClickTime = double.NegativeInfinity;

    enum Phase { Filling, Full, Running, Frozen }

    public static bool IsLocked => Gates.IsStageLocked(Gate);

    public bool IsFull => phase == Phase.Full;

    public bool IsFeverActive => phase == Phase.Running;

    /// <summary>How full the gauge is, from 0 to 1.</summary>
    public float Share => IsLocked ? 0
        : IsFeverActive && !IsEndless ? (float)Math.Clamp((feverEnd - Runtime.Clock.Time) / Math.Max(feverDuration, 1), 0, 1)
        : Math.Min(filled / duration, 1);

    /// <summary>In these two dungeons the gauge starts full and never drains.</summary>
    static bool IsEndless => ContentKinds.Current is { EndlessFever: true };

    static Player? Hero => GameManager.Instance.Player;

    /// <param name="auto">False for a press of the button, which is told why nothing happens.</param>
    public void ActivateFeverTime(bool auto)
    {
        if (IsLocked || Refuse.If(!auto && GameManager.Instance.UseAutoSkill, "text_autoskill_info")) return;
        if (Runtime.Clock.Time - lastButtonClickTime < ClickDelay) return;

        lastButtonClickTime = Runtime.Clock.Time;
        if (IsFull) Start();
        else if (!auto) Refuse.With(IsFeverActive ? "text_transformready" : "text_transformnoneready");
    }

    public void AddGage(float seconds)
    {
        if (phase == Phase.Filling) filled += seconds;
    }

    /// <summary>Empties the gauge and ends the transformation.</summary>
    /// <param name="stop">Keeps it empty until the next reset.</param>
    public void ResetFeverTimer(bool stop)
    {
        if (IsFeverActive) Hero?.PlayerFSM.StartTransformMode(false);
        phase = stop ? Phase.Frozen : Phase.Filling;
        filled = IsEndless && !stop ? duration : 0;
    }

    protected override void OnCreate()
    {
        this.On(MainNotice.SceneReady, () => ResetFeverTimer(stop: true));
        this.On(BattleEvent.RoundStarted, () => ResetFeverTimer(stop: false));
        this.On(BattleEvent.FeverGained, (float seconds) => AddGage(seconds));
        this.On(HeroNotice.Arrived, () => ResetFeverTimer(stop: false));
        this.On(HeroNotice.Left, () => ResetFeverTimer(stop: true));
        this.On(HeroNotice.StunEnded, () => ActivateFeverTime(auto: true));
    }

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { GameType: GameType.Playing } || ContentKinds.Current is { IsBout: true }
            || Gates.IsStageLocked(gateStage)) return;
        // The gauge moves by whole steps, one a frame at most: a long frame's time beyond a step is dropped.
        if ((sinceStep += FrameClock.DeltaTime) < Step) return;

        sinceStep = 0;
        AddGage(Step);
        if (phase == Phase.Filling && filled >= duration)
        {
            phase = Phase.Full;
            if (GameManager.Instance.UseAutoSkill && Hero?.PlayerFSM.State != FighterState.Stun) Start();
        }
        else if (IsFeverActive && !IsEndless && Runtime.Clock.Time >= feverEnd)
        {
            ResetFeverTimer(stop: false);
        }
    }

    void Start()
    {
        var tier = DataManager.Instance.SorvanceList.Find(record => record.Type == "sorvUp")?.Level ?? 0;
        feverDuration = TableManager.Instance.SorvanceUpInfoData.GetLvToSorvanceUpInfo(tier)?.transformTime ?? 0;
        feverEnd = Runtime.Clock.Time + feverDuration;
        phase = Phase.Running;
        AudioManager.Instance.Play("보스등장");
        Hero?.PlayerFSM.StartTransformMode(true);
        Hero?.CameraShake.GoShake(ShakeSeconds, ShakeAmplitude);
        Hero?.CameraShake.BlackFieldStart(Darkness.Transform);
    }
}
