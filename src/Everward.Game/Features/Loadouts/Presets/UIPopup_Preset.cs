using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Loadouts.Presets;

/// <summary>
/// The loadout of one content. Edits go straight into the page on show, which every content that uses it shares; only the
/// choice of page waits for the save button.
/// </summary>
public sealed partial class UIPopup_Preset : UIBase, ICodePopup
{
    readonly RecyclingList<DBData.CollectoinStatItem> abilityTotals = Ui.List(() => new StatLine(""),
        (StatLine line, DBData.CollectoinStatItem total) =>
            line.Set(Ui.Tr(total.stat), StatFormat.Of(total.stat, total.value), null));

    string mPresetType = "";
    int mPresetPage;
    bool isDataChange;

    public UIPopup_Preset() => Add(Build());

    static DataManager Data => DataManager.Instance;

    DBData.PresetSetting ShownPage => PresetRules.Page(mPresetPage);

    bool IsStage => mPresetType == PresetRules.Stage;

    public void SetData(string code)
    {
        (mPresetType, mPresetPage, isDataChange) = (code, PresetRules.PageOf(code).page, false);
        ListAbilities();
    }

    protected override void OnCreate() => this.OnWhileShown(NotifyInfo.SkillPreset, () => isDataChange = true);

    protected override void OnHide()
    {
        if (!Runtime.IsDisposed && IsStage) DataManager.Attr.Refresh();
    }

    static void RestartStage()
    {
        if (BattleManager.Instance.Stage is not { } stage) return;
        stage.ChangeStage(Data.Account.stage);
        GameManager.Instance.Player?.CameraShake.AllBlackFieldRemove();
        SkillManager.Instance.Bar.SetSkillButton(PresetRules.Stage, isInit: true);
        PetFSM.AnnounceLook(PresetRules.Stage);
    }

    void ListAbilities() => abilityTotals.SetItems(PresetRules.AbilityTotals(Data.AbilityList, ShownPage.Ability));

    void ChoosePage(int page)
    {
        (mPresetPage, isDataChange) = (page, true);
        ListAbilities();
    }

    void ChooseAbilityPage(int page)
    {
        ShownPage.Ability = page;
        isDataChange = Data.isPresetChange = true;
        ListAbilities();
    }

    /// <summary>
    /// Takes a spirit along, or sends home the one that is chosen. Sending it home asks for no request of the save button:
    /// the page already holds it, and the next sync carries it.
    /// </summary>
    void ToggleSpirit(string code)
    {
        var isTaken = ShownPage.Spirit != code;
        ShownPage.Spirit = isTaken ? code : "";
        isDataChange |= isTaken;
        Data.isPresetChange = true;
        if (IsStage) PetFSM.AnnounceLook(PresetRules.Stage);
    }

    void AskForName() => UIManager.Instance.ShowInputMessageBox(
        Ui.Tr("popupbox_notice"), Ui.Tr("PresetName"), InputSystemMessageType.OKCANCEL, ShownPage.name, Rename);

    void Rename(string name)
    {
        if (name.Length == 0) return;
        ShownPage.name = name;
        isDataChange = Data.isPresetChange = true;
    }

    void Save()
    {
        var choice = Data.PresetData.type.Find(kind => kind.type == mPresetType);
        var isSwitch = choice is not null && choice.page != mPresetPage;
        choice?.page = mPresetPage;
        Hide();
        if (!isDataChange) return;

        // Raised for a switch too, so that the next sync carries it if this save fails.
        Data.isPresetChange = true;
        if (isSwitch && IsStage) RestartStage();
        NetworkManager.API.SavePreset(_ => AudioManager.Instance.Play(Sfx.Click));
    }
}
