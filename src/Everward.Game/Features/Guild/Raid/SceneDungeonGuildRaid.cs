using System.Numerics;
using Everward.Engine;
using Everward.Engine.Scene;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>
/// The raid's scene: the content's own, with the copies of guild members standing by, unseen, for the boss round. The back
/// key does nothing here: the fight is left by its own exit button.
/// </summary>
public sealed class SceneDungeonGuildRaid() : ContentScene(SceneType.DungeonGuildRaidScene)
{
    /// <summary>
    /// Where each copy stops, from the point where the copies come in: in loose ranks about the hero, short of the boss.
    /// There are as many copies as places, which is as many as a party holds.
    /// </summary>
    static readonly Vector2[] Places = [new(-5.5f, 1.0f), new(-4.5f, -0.3f), new(-6.2f, -1.2f), new(-3.4f, 0.8f), new(-3.6f, -1.4f)];

    Node2D? GuildMemberStartPos;

    public IReadOnlyList<GuildMemberFSM> Copies { get; private set; } = [];

    protected override void Setup()
    {
        if (GuildMemberStartPos is null)
        {
            GuildMemberStartPos = GameRuntime.Current.World.Add(new Node2D { Name = nameof(GuildMemberStartPos) });
            Copies = [.. Places.Select(place => GuildMemberStartPos.Add(new GuildMemberFSM { Place = place }))];
        }

        base.Setup();
    }

    protected override void EscapeEvent() { }

    protected override void Terminate()
    {
        GuildMemberStartPos?.Destroy();
        (GuildMemberStartPos, Copies) = (null, []);
    }
}
