/*
 * Adds to the fighter's view what only the hero shows: name, remarks, hit flashes, level-up and
 * revival effects, and the camera. The constructor builds these parts once; OnShow refreshes them
 * from the account and settings each time he appears and points the camera at him. PlayerFSM hangs
 * below and receives this view, while HP changes also go out on the event bus.
 */
using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Effects;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Numbers;

namespace Everward.Game.Battle.Fighters;

/// <summary>The hero of stages and dungeons. The camera follows him for as long as he is on the field.</summary>
public sealed class Player : FighterView
{
    public const string CameraSlideKey = "saved_camera_slide";
    /// <summary>
    /// Both the fallback for an unset slider and the slider value at which the camera has its
    /// default size.
    /// </summary>
    public const float DefaultZoom = 0.75f;

    const float CameraDamping = 0.3f;
    const float RemarkSeconds = 5;
    const int HitFlashCount = 4;

    readonly Caption nickNameText;
    readonly Caption talkBox;
    /// <summary>
    /// Used in turn, so that quick hits can overlap instead of restarting one flash.
    /// </summary>
    readonly RigNode[] hitFlashes;
    readonly RigNode levelUpBack;
    readonly RigNode levelUpFront;
    readonly RigNode revival;
    int nextHitFlash;
    Routine? endTalkBox;

    public Player()
    {
        nickNameText = Plate.Add(new Caption { Position = new(0, -0.58f) });
        talkBox = Plate.Add(new Caption(hasBubble: true) { Position = new(0, 1.95f) });
        hitFlashes = [.. Enumerable.Range(0, HitFlashCount).Select(_ => AddFlourish("HeroHit"))];
        levelUpBack = Add(new RigNode("HeroLevelUp") { Layer = WorldLayers.Ground });
        levelUpFront = AddFlourish("HeroLevelUp");
        revival = AddFlourish("HeroRevive");
        // Added after the other nodes, because it receives this view while the constructor is
        // still running.
        PlayerFSM = Add(new PlayerFSM(this));
        this.On(NotifyInfo.Skin, (string weapon, string armor) => AniController.Skin.UpdateSkin(weapon, armor));
    }

    public PlayerFSM PlayerFSM { get; }

    /// <summary>
    /// The zoom of the current content, if it has one, goes before the stored setting.
    /// </summary>
    static float SceneZoom => ContentKinds.Current?.Zoom ?? StoredZoom;

    /// <summary>The zoom that the settings' slider has stored.</summary>
    public static float StoredZoom => PrefsUtil.GetFloat(CameraSlideKey, DefaultZoom);

    /// <summary>Zooms to the settings' slider; a larger value shows more of the field.</summary>
    public void setCameraView(float slider) => Runtime.Camera.Size = Camera2D.DefaultSize * slider / DefaultZoom;

    public override void SetHpBar(BigDouble curHp, BigDouble maxHp)
    {
        base.SetHpBar(curHp, maxHp);
        EventBus.Publish(HeroNotice.HpChanged, curHp, maxHp);
    }

    public void Say(string text)
    {
        // The earlier remark's timer must go first, or it would blank the new text too soon. Empty
        // text only clears the box and starts no timer.
        endTalkBox?.Kill();
        talkBox.Text = text;
        if (text != "") endTalkBox = After(RemarkSeconds, () => talkBox.Text = "");
    }

    public void PlayHitFlash()
    {
        hitFlashes[nextHitFlash].Player.PlayDefault(loop: false);
        // Wraps round: with four flashes, the fifth hit takes the first one again.
        nextHitFlash = (nextHitFlash + 1) % hitFlashes.Length;
    }

    public void LevelUpEffect()
    {
        // The back half lies on the ground layer and the front half on the effects layer, with the
        // hero's layer separate from both.
        levelUpBack.Player.Play("Level_up_back");
        levelUpFront.Player.Play("Level_up_front");
    }

    public void ReviveEffect() => revival.Player.Play("go");

    protected override void OnShow()
    {
        base.OnShow();
        // Clears a remark, and its timer, left from his last time on the field.
        Say("");
        nickNameText.Text = DataManager.Instance.Account.nick;
        AniController.Skin.UpdateSkin();
        (Runtime.Camera.Follow, Runtime.Camera.Damping) = (this, CameraDamping);
        setCameraView(SceneZoom);
    }
}
