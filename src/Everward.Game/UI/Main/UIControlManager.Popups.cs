using Everward.Game.Battle.Contents;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;

namespace Everward.Game.UI.Main;

// The detail popups, which open over their lists. The button that asks for one has already clicked, so these are silent,
// but for the skill popup, which clicks as it opens: whatever opens a skill's details is heard the same.
public sealed partial class UIControlManager
{
    const int LeastOfflineMinutes = 5;

    public void ShowEquipInfo(string type, string code) => Show<IItemPopup>(MainPanel.UIEquipInfo)?.SetData(type, code);

    public void ShowGachaItemInfo(string type, string code) => Show<IItemPopup>(MainPanel.UIGachaItemInfo)?.SetData(type, code);

    public void CloseEquipInfo() => Panels.Hide(MainPanel.UIEquipInfo, MainPanel.UIGachaItemInfo);

    public void ShowGachaItemToolTip(string code) => Show<ICodePopup>(MainPanel.UIGachaItemToolTip)?.SetData(code);

    public void ShowSkillInfo(string type, string code)
    {
        Show<IItemPopup>(MainPanel.UISkillInfo)?.SetData(type, code);
        AudioManager.Instance.Play(Sfx.Click);
    }

    public void CloseSkillInfo() => Panels.Hide(MainPanel.UISkillInfo);

    public void ShowPreset(string type) => Show<ICodePopup>(MainPanel.UIpreset)?.SetData(type);

    public void ShowActiveSkillPreset(string mType, int presetPage) =>
        Show<IPresetPicker>(MainPanel.UIpresetActiveSkill)?.SetData(mType, presetPage);

    public void ShowPassiveSkillPreset(string mType, int presetPage) =>
        Show<IPresetPicker>(MainPanel.UIpresetPassiveSkill)?.SetData(mType, presetPage);

    public void ShowOffLineInfo(int minutes)
    {
        if (minutes >= LeastOfflineMinutes) Show<IOfflinePopup>(MainPanel.UIOffLine)?.SetData(minutes);
    }

    public void CloseOffLineInfo()
    {
        RedDotManager.Instance.setAllRedDot();
        Panels.Hide(MainPanel.UIOffLine);
    }

    public void ShowDungoenClear(ContentResult result)
    {
        Panels.Hide(MainPanel.UIGuild, MainPanel.UIPvp, MainPanel.UIContentsView, MainPanel.UIEventView);
        Show<IDungeonResultPopup>(MainPanel.UIdungeonClear)?.SetData(result);
    }

    public void CloseDungoenClear() => Panels.Hide(MainPanel.UIdungeonClear);

    // The target panels of the automatic rerolls lie over the screen that rolls. Each call shows a hidden one or hides it.
    public void OnClickAbilitySetting() => FlipWithClick(MainPanel.UIAbilitySetting);

    public void OnClickEquipAbilitySetting() => FlipWithClick(MainPanel.UIEquipAbilitySetting);

    public void OnClickSpiritAbilitySetting() => FlipWithClick(MainPanel.UISpiritAbilitySetting);

    /// <summary>Makes the offer that is waiting, if a mission of one of these goal types earned it.</summary>
    public void ShowTimePackageOf(params ReadOnlySpan<string> goalTypes)
    {
        if (!Runtime.IsDisposed && goalTypes.Contains(Data.TimeStoreCode)) ShowTimePackage(Data.TimeStoreIndex);
    }

    /// <summary>Offers a time-limited package. One whose rows are missing stays waiting.</summary>
    public void ShowTimePackage(int questIndex)
    {
        var offer = TimeOffers.Find(questIndex);
        var isStoreOpen = Panels.IsShown(MainPanel.UITimeStore);
        if (isStoreOpen || offer is not null) (Data.TimeStoreCode, Data.TimeStoreIndex) = ("", -1);
        if (!isStoreOpen && offer is var (store, quest))
            Show<ITimePackagePopup>(MainPanel.UITimeStore)?.LoadDirectInfo(store, quest);
    }

    public void OnClickTimeStore()
    {
        if (!IsOnStage || Refuse.If(!Panels.IsShown(MainPanel.UITimeStore) && !TimeOffers.AnyForSale, "store_empty")) return;

        Panels.Flip(MainPanel.UITimeStore);
        OnClickOffLeftBottonView();
        AudioManager.Instance.Play(Sfx.Click);
    }

    T? Show<T>(MainPanel panel) where T : class => Panels.Show(panel) as T;

    void FlipWithClick(MainPanel panel)
    {
        Panels.Flip(panel);
        AudioManager.Instance.Play(Sfx.Click);
    }
}
