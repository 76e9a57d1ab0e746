/*
 * Keys PoolManager's pools; Boss alone ignores the position given to Spawn.
 */
namespace Everward.Game.Core.Pools;

public enum PoolType
{
    Player,
    Monster,
    Boss,
    Font,
    VFX,
    VFX_FOLLOW,
    Map,
    Item,
    Effect,
    Machine,
    Toast,
    passItem,
    BossVFX,
    BuffItem,
    ChatItem,
    Pet,
    PvPPlayer,
}
