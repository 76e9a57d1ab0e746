using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Costumes;

/// <summary>Obtains, puts on and takes off costumes. At most one of each type is worn, and only an obtained one.</summary>
static class CostumeWardrobe
{
    const string TutorialGoal = "getCostume";

    static DataManager Data => DataManager.Instance;

    /// <summary>An obtained costume is worn at once. The caller saves.</summary>
    public static void Obtain(CostumeInfo row)
    {
        if (CostumeRules.RecordOf(row.code) is not { } costume) return;

        PutOn(row, costume);
        costume.Use = true;
        ReportProgress(row);
    }

    /// <summary>Takes off a worn costume, or puts on one that is not worn. Saved when the costume screen closes.</summary>
    public static void WearOrTakeOff(CostumeInfo row)
    {
        if (CostumeRules.RecordOf(row.code) is not { Use: true } costume) return;

        if (costume.Own) TakeOff(row, costume);
        else PutOn(row, costume);
        ReportProgress(row);
    }

    /// <summary>Tells every figure of the hero what he wears now.</summary>
    public static void PublishLook()
    {
        EventBus.Publish(NotifyInfo.Skin,
            CostumeRules.SkinOf(CostumeRules.Weapon)?.skin_name ?? "", CostumeRules.SkinOf(CostumeRules.Armor)?.skin_name ?? "");
        EventBus.Publish(NotifyInfo.Rank);
    }

    static void PutOn(CostumeInfo row, GameData.Costume costume)
    {
        foreach (var other in Data.CostumeList.Where(other => other.Type == costume.Type)) other.Own = false;
        costume.Own = true;
        if (CostumeRules.SkinOf(row.type) is { } skin) (skin.is_costume, skin.skin_name) = (true, row.code);
    }

    static void TakeOff(CostumeInfo row, GameData.Costume costume)
    {
        costume.Own = false;
        if (CostumeRules.SkinOf(row.type) is not { } skin) return;

        skin.is_costume = false;
        skin.skin_name = row.type == CostumeRules.Weapon ? Data.WeaponList.Find(weapon => weapon.Own)?.Code ?? "" : "";
    }

    // The costume saves carry the whole lists, so the missions that these change go with the next save that sends them.
    static void ReportProgress(CostumeInfo row)
    {
        QuestManager.Instance.AddQuestProgressPoint(TutorialGoal, 1, isTutorialMission: true);
        QuestManager.Instance.AddQuestProgressPoint("get" + row.code, 1);
    }
}
