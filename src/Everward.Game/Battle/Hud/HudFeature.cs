/*
 * Registers the battle's HUD with the main screen and ties battle notices to what the player sees.
 * Plug hands callbacks to the registry, and their work is done when a notice arrives. The handlers
 * act through the singleton managers, so the class holds no state of its own.
 */
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Battle.Hud;

/// <summary>Plugs the battle's controls into the main screen, and turns what the battle reports into panels and badges.</summary>
sealed class HudFeature : IFeature
{
    static UIControlManager Control => UIControlManager.Instance;

    public void Plug(FeatureRegistry main)
    {
        main.Slot(MainSlot.Hud, () => new BattleHud());
        main.On(MainNotice.SceneReady, MakeSkillsReady);
        main.On(BattleEvent.RoundStarted, () =>
        {
            // Only ever clears the flag: when the fast stage is offered, its value is left as it
            // was.
            if (!StageControls.IsFastStageOffered) BattleManager.Instance.IsFastStageUp = false;
            Control.ShowTimePackageOf("stageClear");
        });
        main.On(BattleEvent.FirstClear, (List<DBData.GoodsItem> _) => RedDotManager.Instance.Recount(BadgeRule.RedDotInventory));
        main.On(BattleEvent.BossFailed, () =>
        {
            // The call is a toggle, so it is made only while the panel is hidden; a second failure
            // would otherwise close it.
            if (!Control.Panels.IsShown(MainPanel.UIBossFail)) Control.ToggleUIElement(MainPanel.UIBossFail);
        });
        main.On(BattleEvent.ContentEnded, (ContentResult result) =>
        {
            // A give-up question that is still open has been overtaken.
            if (UIManager.Instance.IsOpenUI(UIType.PopupSystem)) UIManager.Instance.CloseAllStack();
            Control.ShowDungoenClear(result);
        });
    }

    static void MakeSkillsReady()
    {
        SkillManager.Instance.Bar.SetSkillButton(GameManager.GetDungeonName(GameManager.Instance.SceneType), isInit: false);
        DataManager.Attr.InitAllPassiveSkillCoolTime();
    }
}
