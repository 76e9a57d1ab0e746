namespace Everward.Game.Core.Messages;

/// <summary>Requests from list rows and popups to the screen that owns them, and the results of signing in.</summary>
public enum Receive
{
    LoginFailCheck,
    ServerCheck,
    Post,
    Stage,
    Dungeon,
    Void,
    StoreBuy,
    StoreOtherBuy,
    DayQuest,
    WeekQuest,
    RepeatQuest,
    EventQuest,
    GuildQuest,
    TutorialQuest,
    NewbieQuest,
    RoutineQuest,
    NameTagQuest,
    TimeStoreQuest,
    SkillPreset,
    SkillPresetToolTip,
    SelectItemToolTip,
    RaidMemberPreset,
    Pass,
    AbilityAuto,
    AbilityEquip,
    LoginCheck,
}
