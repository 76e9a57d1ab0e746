using Everward.Game.Core.Managers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Contents;

/// <summary>What tells one content from another. Its layout, music and loadout go by its <see cref="Name"/>.</summary>
/// <param name="Lock">The server's switch for it.</param>
/// <param name="MaxLevel">Its highest level.</param>
/// <param name="Run">Makes the fight for one visit of its scene.</param>
public sealed record ContentKind(
    SceneType Scene, MenuLock Lock, Func<GameTables, int> MaxLevel, Func<ContentKind, ContentRun> Run)
{
    public string Name { get; } = GameManager.GetDungeonName(Scene);

    public string Music => Scene == SceneType.PvpScene ? "Bgm_Pvp" : $"Bgm_{Name}";

    public ContentRun CreateRun() => Run(this);
}
