using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.UI.Main;

/// <summary>What opens a menu: a stage to clear or a tutorial step to reach. Menus go by their constants' types.</summary>
public static class Gates
{
    static DataManager Data => DataManager.Instance;

    static CommonData Constants => TableManager.Instance.CommonData;

    /// <summary>The tutorial step that the player is on.</summary>
    public static int TutorialProgress => Data.TutorialList is [var current, ..] ? current.Index : 0;

    /// <summary>The family of constants that holds the tutorial gates of this player's track.</summary>
    public static string TutorialKey => Data.TutorialTrack == "tutorial2" ? "questLimit2" : "questLimit";

    public static double StageOf(string menu) => Constants.Value("contentLimit", menu);

    public static bool IsStageLocked(string menu) => IsStageLocked(StageOf(menu));

    /// <summary>Whether the stage whose clearing opens a menu, as <see cref="StageOf"/> gives it, is still ahead.</summary>
    public static bool IsStageLocked(double stage) => stage >= Data.Account.maxstage;

    public static bool RefuseIfStageLocked(string menu) =>
        IsStageLocked(menu) && Refuse.With(Ui.Raw(Ui.Tr("stage_notclear", StageOf(menu))));

    public static double TutorialStepOf(string menu) => Constants.Value(TutorialKey, menu);

    public static bool IsTutorialLocked(string menu) => TutorialStepOf(menu) > TutorialProgress;

    /// <summary>The stage whose clearing opens an active skill slot, counted from 1. The first needs none.</summary>
    public static double StageOfSkillSlot(int slot) => slot == 1 ? 0 : Constants.Value("PresetSetting", $"ActiveSkillSlot{slot}");

    public static bool IsSkillSlotLocked(int slot) => slot > 1 && StageOfSkillSlot(slot) >= Data.Account.maxstage;
}
