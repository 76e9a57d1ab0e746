/*
 * Turns the flags of a change set into the record kinds they stand for, by testing the set against
 * a fixed table. GoodsGrant raises these flags as it applies reward lines.
 */
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Net.State;

static class ChangeSet
{
    /// <summary>
    /// A flag without a row yields no kind: isGoods and isAdFree, which GoodsGrant also raises,
    /// have none. The names need not match, as isFishing stands for Collection. Row order is the
    /// order of the result.
    /// </summary>
    static readonly (Func<DBData.IsRecevieCheck, bool> IsSet, RecordKind Kind)[] Flags =
    [
        (check => check.isWeapon, RecordKinds.Weapon),
        (check => check.isArmor, RecordKinds.Armor),
        (check => check.isShoes, RecordKinds.Shoes),
        (check => check.isGloves, RecordKinds.Gloves),
        (check => check.isOrb, RecordKinds.Orb),
        (check => check.isSpirit, RecordKinds.Spirit),
        (check => check.isSkill, RecordKinds.Skill),
        (check => check.isCostume, RecordKinds.Costume),
        (check => check.isArtifact, RecordKinds.Artifact),
        (check => check.isFishing, RecordKinds.Collection),
        (check => check.isGachaItem, RecordKinds.GachaItem),
        (check => check.isStagePass, RecordKinds.StagePass),
        (check => check.isLevelPass, RecordKinds.LevelPass),
        (check => check.isEventPass, RecordKinds.EventPass),
        (check => check.isNameTag, RecordKinds.NameTag),
    ];

    /// <summary>The lists that the grants of a change set have touched.</summary>
    public static IEnumerable<RecordKind> Touched(DBData.IsRecevieCheck check) =>
        Flags.Where(flag => flag.IsSet(check)).Select(flag => flag.Kind);
}
