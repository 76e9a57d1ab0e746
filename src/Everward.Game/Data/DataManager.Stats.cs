namespace Everward.Game.Data;

public sealed partial class DataManager
{
    readonly GameData.Attribute attr = new();

    /// <summary>The hero's stat sheet: one object for the whole game, all zeros until its first rebuild.</summary>
    public static GameData.Attribute Attr => Instance.attr;

    /// <summary>Brings the stat sheet up to date for the scene that is loading.</summary>
    public void InitializeAttr() => attr.Refresh(showBattleToast: true);
}
