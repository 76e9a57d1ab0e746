using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;

namespace Everward.Game.Battle.Hud;

/// <summary>The display of the damage that fighters deal.</summary>
public sealed partial class DamageManager : Singletons<DamageManager>
{
    /// <summary>The tier that the latest hit reached. Every hit overwrites it, so read it before computing the next.</summary>
    public DamageType DamageType { get; set; }
}
