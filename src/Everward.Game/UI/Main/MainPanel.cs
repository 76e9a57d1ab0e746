namespace Everward.Game.UI.Main;

/// <summary>The panels of the main screen. <see cref="BackKeyOrder"/> says which closes first.</summary>
public enum MainPanel
{
    UIGachaItemToolTip,
    UIpresetActiveSkill,
    UIpresetPassiveSkill,
    UIpreset,
    UISkillInfo,
    UIEquipInfo,
    UIGachaItemInfo,
    UIAddMoney,
    UITimeStore,
    UIAbilitySetting,
    UIEquipAbilitySetting,
    UISpiritAbilitySetting,
    UIShop,
    UICostume,
    UIPass,

    /// <summary>The Sorvance rung with its priced stat items, over the stats panel.</summary>
    UISorvanceStat,
    UISorvance,
    UIRune,
    UICollection,
    UIVoid,
    UIGuild,

    /// <summary>The alchemy hub.</summary>
    UIOrb,
    UIChasm,

    /// <summary>Attendance.</summary>
    UIDay,
    UIEventView,
    UIPvp,

    /// <summary>The dungeon lobby.</summary>
    UIContentsView,

    /// <summary>The character sheet.</summary>
    UIInfo,
    UIEpicBox,
    UIBossFail,
    UIStats,
    UIInventory,
    UISkill,
    UIQuest,
    UIRanking,
    UIArtifact,
    UIMail,
    UISetting,
    UIAdBuff,
    UISpiritPatch,
    NickNamePannel,
    UIOffLine,
    UIStageView,
    UISleepMode,
    UIdungeonClear,
}
