/*
 * Gathers the rewards that table rows hold, singly or in lists, and tests that each can be
 * granted. Guild raid rows hold bare item codes instead, which are wrapped as rewards so that they
 * take the same path. Everything ends in Check(row, reward), which asks Exists whether the goods
 * are known and then tests the amount.
 */
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Every reward line of every table names something that can be granted, in an amount that survives granting.</summary>
sealed class RewardRule : LintRule
{
    /// <summary>A sweep multiplies a dungeon's goods by up to this before they are read as a 32-bit number.</summary>
    const int LargestSweep = 100;

    protected override void Check()
    {
        foreach (var (row, _, reward) in CellsOf<Reward>()) Check(row, reward);
        foreach (var (row, _, rewards) in CellsOf<IReadOnlyList<Reward>>())
            foreach (var reward in rewards) Check(row, reward);
        // The count of 1 only satisfies the amount checks; what is tested here is that the code
        // names an item.
        foreach (var row in Tables.GuildRaidInfoData)
            foreach (var code in ShardsOf(row).Concat(row.tooltip_code)) Check(row, new("gachaItem", code, 1));
    }

    void Check(Row row, Reward reward)
    {
        // A blank reward is accepted in GachaInfo rows alone; in other rows it goes on to the
        // checks below.
        if (reward is { Type: "", Code: "" } && row is GachaInfo) return;
        if (!Exists(reward)) Fault(row, $"there are no goods of type '{reward.Type}' with the code '{reward.Code}'");
        Require(reward.Count > 0, row, "a reward's count must be above 0");
        // Currencies leave here, so they need only a count above 0 and may be fractional or exceed
        // the 32-bit range.
        if (Currencies.TryParse(reward.Type, out _)) return;
        // For a ChallengeRow the limit is 2,147,483,647 / 100 = 21,474,836, so that a full sweep
        // still fits; other rows may use the whole range.
        var largest = int.MaxValue / (row is ChallengeRow ? LargestSweep : 1);
        Require(double.IsInteger(reward.Count) && reward.Count <= largest, row, "only currencies come in fractions or billions");
    }

    /// <summary>
    /// A skill must also be open, not merely listed. Types without an arm of their own must be
    /// currencies whose code repeats the type.
    /// </summary>
    bool Exists(Reward reward) => reward.Type switch
    {
        "equip" => Tables.EquipInfoData.GetEquipOnlyCode(reward.Code) != null
            || Tables.OrbInfoData.GetOrbOnlyCode(reward.Code) != null,
        "skill" => Tables.SkillItemInfoData.GetByCode(reward.Code) is { skillOpen: true },
        "spirit" => Tables.SpiritInfoData.GetByCode(reward.Code) != null,
        "artifact" => Tables.ArtifactInfoData.GetByCode(reward.Code) != null,
        "costume" => Tables.CostumeInfoData.GetCostumePoint(reward.Code) != null,
        "gachaItem" => Tables.ItemInfoData.GetByCode(reward.Code) != null,
        "pass" => Tables.PassInfoData.GetPassCodeData(reward.Code).Count > 0,
        "fishing" => Tables.CollectionInfoData.Any(row => row.itemCode == reward.Code),
        "nametag" => Tables.NameTagInfoData.Any(row => row.type == reward.Code),
        "ad_free" => true,
        _ => reward.Code == reward.Type && Currencies.TryParse(reward.Type, out _),
    };

    /// <summary>
    /// Grade "M" draws on subgoods_multi and always ends in A, while other grades combine with each
    /// relic of subgoods_artifact. Relic 3 with grade B gives RaidArtifact3B.
    /// </summary>
    static IEnumerable<string> ShardsOf(GuildRaidInfo row) => row.subgoods_code.SelectMany(grade => grade == "M"
        ? row.subgoods_multi.Select(relic => $"RaidArtifact{relic}A")
        : row.subgoods_artifact.Select(relic => $"RaidArtifact{relic}{grade}"));
}
