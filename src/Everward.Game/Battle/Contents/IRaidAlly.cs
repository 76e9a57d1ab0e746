using System.Numerics;
using Everward.Model.Records;

namespace Everward.Game.Battle.Contents;

/// <summary>
/// A computer-driven copy of a guild member. The raid's scene adds its copies to the world, hidden, before the battle is set
/// up; the raid finds them there and tells them when to appear, charge and stop.
/// </summary>
public interface IRaidAlly
{
    /// <summary>Shows the copy at <paramref name="start"/> with the member's name, stats and costume, standing by.</summary>
    void Enter(DBData.guild_member member, Vector2 start);

    void StartRush();

    void Wait();

    void Leave();
}
