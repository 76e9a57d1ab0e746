namespace Everward.Game.Core.Managers;

/// <summary>The run state of the battle.</summary>
public enum GameType
{
    Default = -1,
    Loading = 0,
    Playing = 1,
    Paused = 2,

    /// <summary>The last monster of a stage or wave is dead and the next step is awaited.</summary>
    StageClearWait = 3,

    /// <summary>A content is over and its result is showing.</summary>
    Clear = 4,
}
