using Everward.Engine.Scene;
using Everward.Game.Battle.Fighters;

namespace Everward.Game.Core.Managers;

public sealed partial class GameManager
{
    /// <summary>The hero on the field; null in the arena and between scenes.</summary>
    public Player? Player { get => field.IfAlive(); set; }

    public PetFSM? Pet { get => field.IfAlive(); set; }
}
