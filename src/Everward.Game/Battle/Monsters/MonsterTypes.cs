namespace Everward.Game.Battle.Monsters;

/// <summary>The values of a monster row's <c>type</c> that the battle tells apart.</summary>
public static class MonsterTypes
{
    public const string Stage = "stage";
    public const string StageBoss = "stageBoss";
    public const string WorldBoss = "worldBoss";
    public const string GuildBoss = "guildBoss";
    public const string RaidBoss = "raidBoss";
    public const string Rune = "rune";
    public const string Tower = "tower";

    /// <summary>The three bosses that fill half the screen and never leave their place.</summary>
    public static bool IsGreatBoss(string type) => type is WorldBoss or GuildBoss or RaidBoss;

    public static bool StandsFast(string type) => type is StageBoss or Rune || IsGreatBoss(type);

    /// <summary>Whether the spirit in the loadout strengthens hits on this type.</summary>
    public static bool IsPreyOf(string type, string spiritCode) => spiritCode switch
    {
        "sp_item1" => type is Rune or WorldBoss or GuildBoss,
        "sp_item2" => type is Stage,
        "sp_item3" => type is Tower or "void" or "sorvan" or "sorvanTower" or "stone" or "skill",
        "sp_item4" => type is StageBoss,
        _ => false,
    };
}
