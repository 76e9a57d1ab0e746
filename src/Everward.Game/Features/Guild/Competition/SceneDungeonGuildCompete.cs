using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;

namespace Everward.Game.Features.Guild.Competition;

/// <summary>The competition's scene. The back key does nothing here: the fight is left by its own exit button.</summary>
public sealed class SceneDungeonGuildCompete() : ContentScene(SceneType.DungeonGuildCompeteScene)
{
    protected override void EscapeEvent() { }
}
