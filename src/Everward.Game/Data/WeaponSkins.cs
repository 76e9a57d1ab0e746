namespace Everward.Game.Data;

public static class WeaponSkins
{
    /// <summary>The costumes that come with a weapon: all that share its look, if the weapon is a costume itself.</summary>
    public static IReadOnlyList<GameData.Costume> Of(string weaponCode)
    {
        var (records, rows) = (DataManager.Instance.CostumeList, TableManager.Instance.CostumeInfoData);
        if (!records.Exists(costume => costume.Code == weaponCode)) return [];
        var skin = rows.GetCostumePoint(weaponCode)?.skincode;
        return
        [
            .. rows.Where(row => row.type == "weapon" && row.skincode == skin)
                .Select(row => records.Find(owned => owned.Code == row.code)).OfType<GameData.Costume>(),
        ];
    }
}
