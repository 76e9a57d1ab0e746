using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;

namespace Everward.Game.UI.Main;

// The ways out of a dungeon, the arena or a guild's fight.
public sealed partial class UIControlManager
{
    /// <summary>Asks whether to give up the current content.</summary>
    public void OnClickTemp1()
    {
        var scene = GameManager.Instance.SceneType;
        Ui.Confirm("dungeon_giveup", () =>
        {
            if (GameManager.Instance.SceneType == scene) LeaveFor(ExitOf(scene));
        });
    }

    /// <summary>Returns to the stage, with the panel open from which this kind of content is entered.</summary>
    public void OnClickDungeonExit(ContentKind kind) => LeaveFor(kind.Exit);

    /// <summary>
    /// Follows the advice given after a lost boss or run: to the stats, the skills or the collection. It clicks as it goes;
    /// a menu that the player has not reached yet is refused by its error alone.
    /// </summary>
    public void OnClickFailExit(MainPanel advice)
    {
        if (MenuEntries.Of(advice)?.RefusesForProgress() == true) return;

        LeaveFor(advice);
        AudioManager.Instance.Play(Sfx.Click);
    }

    /// <summary>The stage itself leaves for the contents' lobby, as a content would.</summary>
    static MainPanel ExitOf(SceneType scene) => ContentKinds.Find(scene)?.Exit ?? MainPanel.UIContentsView;

    void LeaveFor(MainPanel panel)
    {
        Panels.Hide(MainPanel.UIdungeonClear, MainPanel.UIBossFail);
        Panels.Show(panel);
        if (IsOnStage) return;

        GameManager.Instance.Player?.PlayerFSM.ChangeState(FighterState.Wait);
        PoolManager.Instance.DespawnAll(PoolType.VFX);
        CameraManager.Instance.TurnOnCamera();
        SceneMoveManager.Instance.Move(SceneType.BattleScene);
    }

    void LeaveSettlingContent()
    {
        var scene = GameManager.Instance.SceneType;
        if (ContentKinds.Find(scene)?.ClosesMidRun?.Invoke() != true) return;

        Ui.Notify("content_lock");
        LeaveFor(ExitOf(scene));
    }
}
