/*
 * Compares the combat power after a rebuild with the baseline in ToastStatValue, where zero means
 * that none is set. The first rebuild in a scene that shows toasts only sets the baseline; later
 * ones publish the difference and move it. PowerValue must be up to date before Announce is
 * called.
 */
using Everward.Game.Battle.Contents;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;

namespace Everward.Game.Battle.Stats;

/// <summary>Follows a rebuild up with the combat-power toast and the snapshots that other players see.</summary>
static class PowerAnnouncer
{
    public static void Announce(GameData.Attribute sheet, bool showBattleToast)
    {
        var data = DataManager.Instance;
        var scene = Loadouts.CurrentScene;
        var content = ContentKinds.Find(scene);
        if (scene != SceneType.BattleScene && content is not { ToastsPower: true })
        {
            // Dropping the baseline keeps the next toast from reporting the change of loadout.
            data.ToastStatValue = 0;
            if (content is { IsBout: true }) sheet.SetNetWorkAttrInfo(content.Name);
        }
        else if (data.ToastStatValue.IsZero)
        {
            data.ToastStatValue = data.PowerValue;
            if (scene == SceneType.BattleScene) sheet.SetNetWorkAttrInfo(GameManager.GetDungeonName(scene));
        }
        else if (showBattleToast)
        {
            // From a baseline of 1000, a power of 1200 shows 200 and becomes the new baseline. A
            // rebuild without a toast leaves the baseline alone, so the next toast includes its
            // change.
            data.ToastStatShowValue = data.PowerValue - data.ToastStatValue;
            data.ToastStatValue = data.PowerValue;
            if (!data.ToastStatShowValue.IsZero) AnnounceChange(sheet, scene);
        }
    }

    static void AnnounceChange(GameData.Attribute sheet, SceneType scene)
    {
        EventBus.Publish(StatNotice.PowerChanged);
        // Other scenes with toasts stop here, so their loadout's power does not reach the stage
        // snapshot.
        if (scene != SceneType.BattleScene) return;

        sheet.SetNetWorkAttrInfo(GameManager.GetDungeonName(scene));
        EventBus.Publish(NotifyInfo.MyInfo);
    }
}
