using System.Numerics;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Core.Title;

/// <summary>
/// The intro story of a new player: nineteen scenes, some with a line typed out letter by letter, some with action only.
/// Lines wait for a tap; action scenes move on by themselves. At the end the title screen starts the game.
/// </summary>
public sealed partial class Story : Widget
{
    /// <summary>A scene without a line.</summary>
    const string Action = "@";

    const string NameOnlyMark = "#";
    const float letterPause = 0.05f;
    const int NoSpeaker = -100;

    /// <summary>The script by scene: the text key of a line, or <see cref="Action"/>.</summary>
    static readonly string[] Script =
    [
        Action, Action, "StoryText1", "StoryText2", "StoryText3", Action, Action, "StoryText4", "StoryText5",
        Action, Action, Action, Action, Action, "StoryText6", "StoryText7", "StoryText8", "StoryText9", Action,
    ];

    readonly UICanvasTitle title_ui;
    string[] talk_array = [];
    bool isStarted;
    bool isEnded;
    Vector2 restPosition;

    public Story(UICanvasTitle title)
    {
        title_ui = title;
        Name = "Story";
        Build();
    }

    public int scene_number { get; private set; }

    public bool textCompleted { get; private set; }

    /// <summary>How long the current action scene lasts.</summary>
    public float delayAfterText { get; private set; } = 1;

    public int now_talk { get; private set; } = NoSpeaker;

    public float shakeDuration { get; private set; } = 0.5f;

    public float shakeMagnitude { get; private set; } = 0.1f;

    public float shakeTimeRemaining { get; private set; }

    bool IsPastTheEnd => scene_number >= talk_array.Length;

    bool HasText => !IsPastTheEnd && talk_array[scene_number] != Action;

    protected override void OnShow()
    {
        if (isStarted) return;

        isStarted = true;
        talk_array = [.. Script.Select(key => key == Action ? Action : GameUtil.GetTranString(TransType.Name, key))];
        AudioManager.Instance.PlayBGM("Bgm_Story");
        restPosition = camera_shake.Offset;
        var nick = DataManager.Instance.Account.nick;
        var shown = nick.Length == 0 || nick.Contains(NameOnlyMark, StringComparison.Ordinal) ? Ui.Tr("StoryNick") : nick;
        foreach (var label in UserNickNames) label.Text = shown;
        StartRoutine(ShowStory());
    }

    /// <summary>Plays the current scene: types its line and waits for a tap, or waits out its action and moves on.</summary>
    public IEnumerator<Wait> ShowStory()
    {
        if (!IsPastTheEnd) InGameStoryView();
        if (HasText)
        {
            TalkBoxUI.SetActive(true);
            (textCompleted, TalkText.Text) = (false, "");
            foreach (var letter in talk_array[scene_number])
            {
                TalkText.Text += letter;
                yield return Wait.Seconds(letterPause);
            }
            textCompleted = true;
            yield break;
        }

        if (IsPastTheEnd)
        {
            EndStory();
            yield break;
        }

        TalkBoxUI.SetActive(false);
        yield return Wait.Seconds(delayAfterText);
        NextScene();
    }

    /// <summary>A tap: ends the story past its end, finishes a line being typed, or moves on from a finished one.</summary>
    public void OnPointerDown()
    {
        if (IsPastTheEnd)
        {
            EndStory();
            return;
        }
        if (!HasText) return;
        if (textCompleted)
        {
            NextScene();
            return;
        }

        StopRoutines();
        CompleteCurrentText();
    }

    public void CompleteCurrentText()
    {
        TalkText.Text = talk_array[scene_number];
        textCompleted = true;
    }

    /// <summary>Shows one speaker's portrait alone.</summary>
    public void SelectTalkView(int what)
    {
        if (what == now_talk) return;

        foreach (var (index, portrait) in talker.Index()) portrait.SetActive(index == what);
        now_talk = what;
    }

    public void TriggerShake(float duration, float magnitude) =>
        (shakeDuration, shakeMagnitude, shakeTimeRemaining) = (duration, magnitude, duration);

    public void EndStory()
    {
        if (isEnded) return;

        isEnded = true;
        StopRoutines();
        PlayClip(Clip.Out, () => title_ui.EndStory());
    }

    public void ReStart()
    {
        StopRoutines();
        (scene_number, isEnded) = (0, false);
        SelectTalkView(NoSpeaker);
        StartRoutine(ShowStory());
    }

    protected override void OnUpdate()
    {
        if (shakeTimeRemaining > 0)
        {
            camera_shake.Offset = restPosition + InsideUnitCircle() * shakeMagnitude * ShakePixels;
            shakeTimeRemaining -= FrameClock.DeltaTime;
        }
        else
        {
            shakeTimeRemaining = 0;
            camera_shake.Offset = restPosition;
        }
    }

    static Vector2 InsideUnitCircle()
    {
        var (angle, reach) = (RandUtil.Range(0, MathF.Tau), MathF.Sqrt(RandUtil.Range(0f, 1f)));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
    }

    void NextScene()
    {
        scene_number++;
        StartRoutine(ShowStory());
    }
}
