namespace Everward.Game.Battle.Stats;

/// <summary>
/// A fighter's stats. Tables, texts and snapshots name one by its code, which is its name with a lower-case first letter.
/// The numbers are never stored. A total multiplies a whole run of members (see <see cref="StatBlock"/>), so a new
/// factor only has to be put inside its run.
/// </summary>
public enum Stat
{
    // The flat amounts that the four totals start from.
    Atk, Hp, Def, HpRegen,

    // Percentages that multiply the attack total.
    AddAtk, TitleAtk, SorvanAtk, ArtifactAtk, VoidAtk, RuneAtk, AbilityAtk, SinhwaAtk, SoulAtk, OrbAtk, CriAtk, MagicAtk,
    ManaAtk, GreedAtk, EndlessAtk, Endless1Atk, Endless2Atk, Endless3Atk, Endless4Atk, SuperAtk, HyperAtk, Ability2Atk,
    Ability3Atk, GrowAtk, SpiritAtk, CollectionAtk, PotentialAtk, DiceAtk, DeepAtk, EndlessOrb1Atk, EndlessOrb2Atk,
    EndlessOrb3Atk, EndlessOrb4Atk, ChasmAtk, RelicAtk, AmplifAtk, Amplif2Atk, AmplifOrbAtk, AwakenAtk, SinhwaMagicAtk,
    EvilLightningAtk, NovaAtk, InfinityAtk, Loot1Atk, Loot2Atk, Loot3Atk, Loot4Atk, Loot5Atk, Loot6Atk, LootAmplifAtk,

    // Percentages that multiply the maximum HP.
    AddHp, SorvanHp, SinhwaHp, SoulHp, ManaHp, SuperManaHp, GreedHp, EndlessHp, GrowHp, SpiritHp, CollectionHp, PotentialHp,
    DeepHp, ChasmHp, TitleHp, HyperManaHp, InfinityHp, Loot1Hp, Loot2Hp, Loot3Hp, LootAmplifHp,

    // Percentages that multiply the defence total.
    AddDef, SorvanDef, SinhwaDef, SoulDef, SuperDef, ManaDef, SuperManaDef, GreedDef, EndlessDef, GrowDef, SpiritDef,
    CollectionDef, PotentialDef, DeepDef, ChasmDef, TitleDef, HyperManaDef, InfinityDef, Loot1Def, Loot2Def, Loot3Def,
    LootAmplifDef,

    // Percentages that multiply the regeneration total.
    SorvanHpRegen, SinhwaHpRegen, SoulHpRegen, ManaHpRegen, SuperManaHpRegen, GreedHpRegen, EndlessHpRegen, GrowHpRegen,
    SpiritHpRegen,

    // The six critical tiers: a damage percentage and a chance in percent each.
    CriDmg, CriRate, SuperCriDmg, SuperCriRate, HyperCriDmg, HyperCriRate, MegaCriDmg, MegaCriRate, UltraCriDmg,
    UltraCriRate, ChaosCriDmg, ChaosCriRate,

    // Percentages of the basic attack.
    BasicDmg, OrbBasicDmg, ChasmBasicDmg,

    // Percentages of skill hits.
    SkillDmg, OrbSkillDmg, TitleSkillDmg,

    // Percentages of skill hits of one element.
    IceDmg, SunDmg, StarDmg, MoonDmg, DarkDmg, OrbIceDmg, OrbSunDmg, OrbStarDmg, OrbMoonDmg, OrbDarkDmg, AddIceDmg,
    AddSunDmg, AddStarDmg, AddMoonDmg, AddDarkDmg,

    // Percentages that the defender applies.
    ExtraDmg, BossDmg, BuffAtk,

    // Set against the defender's evasion and defence.
    Hit, Penetration,

    // Counts towards combat power only.
    SkillPower,

    // Gains, in percent.
    ExpRatio, BoxDropRatio, GoldRatio, CostumeGoldRatio, ManaRatio, CostumeManaRatio,

    // Speeds in percent, reach in world units, and the size of the swing as a plain factor.
    AtkSpeed, MoveSpeed, AtkRange, AtkScale, AtkCount, TargetCount,
}
