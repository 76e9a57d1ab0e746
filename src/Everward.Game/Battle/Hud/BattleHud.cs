/*
 * Lays out the fight's controls, several of them shown by conditions on the running battle. The
 * arena slot is switched at each scene-ready notice instead, and the skill dock gives way while it
 * is on. A routine keeps the camera offset in step with the side panels.
 */
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Contents;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Battle.Hud;

/// <summary>The fight's own controls. Which of them show follows from the fight that is on.</summary>
sealed class BattleHud : Widget
{
    const float LookSeconds = 0.1f;

    readonly SlotView arena = new SlotView(MainSlot.ArenaHud).Hidden();

    public BattleHud() => AddRange(
        new TransformGlow().When(() => TransformMode.Instance.IsFeverActive),
        new ScreenWipe(),
        new StageHud().When(() => BattleManager.Instance.Stage is not null),
        new UIContentsSub().When(() => BattleManager.Instance.Run is not (null or ArenaBout)),
        new SkillDock().At(Anchor.BottomLeft, 424, -Theme.WideGap).When(() => !arena.ActiveSelf),
        arena);

    protected override void OnCreate()
    {
        _ = TransformMode.Instance;
        this.On(MainNotice.SceneReady, () => arena.SetActive(ContentKinds.Current is { IsBout: true }));
    }

    protected override void OnShow() => StartRoutine(KeepHeroInView());

    /// <summary>Centres the fight on what a side panel leaves of the screen.</summary>
    IEnumerator<Wait> KeepHeroInView()
    {
        var camera = Runtime.Camera;
        while (true)
        {
            var isCovered = UIControlManager.Instance.Panels.HasSidePanel;
            // The centre of what stays clear moves by half the covered width: with a half extent
            // of 10 and a panel a quarter of the screen wide, 5 of 20 units are covered and the
            // shift is 2.5.
            var shift = isCovered ? camera.HalfExtent.X * SidePanel.PanelWidth / Camera2D.ScreenWidth : 0;
            // Replaces X alone, so a vertical offset is kept.
            camera.FollowOffset = camera.FollowOffset with { X = shift };
            yield return Wait.Seconds(LookSeconds);
        }
    }
}
