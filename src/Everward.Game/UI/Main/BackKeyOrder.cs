namespace Everward.Game.UI.Main;

/// <summary>
/// The panels that give way to another, in the order in which the back key closes them: tooltips and the popups that open
/// over a panel come before that panel, and the panels over the stage before the ones beside it.
/// </summary>
public static class BackKeyOrder
{
    public static IReadOnlyList<MainPanel> Panels { get; } =
    [
        MainPanel.UIGachaItemToolTip,
        MainPanel.UIpresetActiveSkill,
        MainPanel.UIpresetPassiveSkill,
        MainPanel.UIpreset,
        MainPanel.UISkillInfo,
        MainPanel.UIEquipInfo,
        MainPanel.UIGachaItemInfo,
        MainPanel.UIAddMoney,
        MainPanel.UITimeStore,
        MainPanel.UIAbilitySetting,
        MainPanel.UIEquipAbilitySetting,
        MainPanel.UISpiritAbilitySetting,
        MainPanel.UIShop,
        MainPanel.UICostume,
        MainPanel.UIPass,
        MainPanel.UISorvanceStat,
        MainPanel.UISorvance,
        MainPanel.UIRune,
        MainPanel.UICollection,
        MainPanel.UIVoid,
        MainPanel.UIGuild,
        MainPanel.UIOrb,
        MainPanel.UIChasm,
        MainPanel.UIDay,
        MainPanel.UIEventView,
        MainPanel.UIPvp,
        MainPanel.UIContentsView,
        MainPanel.UIInfo,
        MainPanel.UIEpicBox,
        MainPanel.UIBossFail,
        MainPanel.UIStats,
        MainPanel.UIInventory,
        MainPanel.UISkill,
        MainPanel.UIQuest,
        MainPanel.UIRanking,
        MainPanel.UIArtifact,
        MainPanel.UIMail,
        MainPanel.UISetting,
        MainPanel.UIAdBuff,
        MainPanel.UISpiritPatch,
        MainPanel.NickNamePannel,
        MainPanel.UIOffLine,
        MainPanel.UIStageView,
    ];

    /// <summary>The panels that close only by themselves: neither another panel nor the back key hides them.</summary>
    public static IReadOnlyList<MainPanel> StayOpen { get; } = [MainPanel.UISleepMode, MainPanel.UIdungeonClear];
}
