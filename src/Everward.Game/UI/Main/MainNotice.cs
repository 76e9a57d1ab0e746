namespace Everward.Game.UI.Main;

/// <summary>What the main screen tells the battle and the features, over the bus.</summary>
public enum MainNotice
{
    /// <summary>The main screen has been set up for the stage or for a content.</summary>
    SceneReady,

    /// <summary>The hero has gained a level while on a stage.</summary>
    LevelUp,
}
