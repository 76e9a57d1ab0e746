using Everward.Game.Battle.Contents;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.UI.Main;

/// <summary>The equipment, item-box and skill popups.</summary>
public interface IItemPopup
{
    void SetData(string type, string code);
}

/// <summary>The item-box tooltip, given a box, and the loadout popup, given a content.</summary>
public interface ICodePopup
{
    void SetData(string code);
}

/// <summary>The pickers of a loadout's active and passive skills.</summary>
public interface IPresetPicker
{
    void SetData(string mType, int presetPage);
}

public interface IOfflinePopup
{
    void SetData(int minutes);
}

public interface IDungeonResultPopup
{
    void SetData(ContentResult result);
}

public interface IStorePopup
{
    /// <summary>Selects one of the store's tabs: 4 is the packages.</summary>
    void OnClickEquipTapButton(int what);
}

public interface ITimePackagePopup
{
    /// <summary>Offers the one package that has just been earned.</summary>
    void LoadDirectInfo(StoreInfo store, GameData.TimePackageQuest quest);
}

public interface IChatLine
{
    bool IsPanelOpen { get; }

    void CloseChatPanel();

    /// <summary>Sends a line of the system's own to the world channel.</summary>
    void SendSystemText(string text);
}
