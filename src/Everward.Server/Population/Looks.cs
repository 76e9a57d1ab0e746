using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Arena;
using Everward.Server.Saves;

namespace Everward.Server.Population;

/// <summary>What others see of a player: from the save for a person, from the tables for a computer player.</summary>
sealed class Looks(SaveStore saves, GameTables tables)
{
    /// <summary>The stage by which a computer player has the finest weapon and the rarest skills.</summary>
    const double FinestStage = 60_000;

    /// <summary>A skill is chosen among this many that stand nearest to it in the catalogue.</summary>
    const int NearSkills = 4;

    public List<DBData.UseSkin> SkinsOf(Player player)
    {
        if (!player.IsComputer) return saves.Read(player, ItemSlots.UseSkin) ?? [];

        CostumeInfo?[] worn =
        [
            tables.CostumeInfoData.GetCostumeInfoData("weapon").At(Progress(player)),
            tables.CostumeInfoData.GetCostumeInfoData("armor").At(Traits.Of(player).Taste),
        ];
        return [.. worn.OfType<CostumeInfo>().Select(Wear)];

        static DBData.UseSkin Wear(CostumeInfo row) => new() { is_costume = true, part = row.type, skin_name = row.code };
    }

    public List<string> ActiveSkillsOf(Player player)
    {
        if (player.IsComputer)
        {
            var skills = OpenSkills("active").ToList();
            var known = skills.Take(SkillSlots.Active.Count + (int)(Progress(player) * skills.Count));
            return [.. Traits.RandomOf(player).Shuffled(known).Take(SkillSlots.Active.Count).Select(row => row.skillCode)];
        }

        var lists = saves.Read(player, ItemSlots.Config) is { } config
            ? config.Lists?.GetValueOrDefault(config.isPvpData ? DBData.ConfigData.PvpList : DBData.ConfigData.StageList)
            : null;
        return [.. SkillSlots.Active.Select(slot => lists?.Find(entry => entry.code == slot)?.skillcode ?? "")];
    }

    public string SpiritOf(Player computer) => tables.SpiritInfoData.At(Traits.Of(computer).Taste)?.spiritCode ?? "";

    /// <summary>A skill of the same type and about the same rarity that has this level; empty when there is none.</summary>
    public string SkillNear(string code, int level, IReadOnlySet<string> excluded, Pcg random)
    {
        if (tables.SkillItemInfoData.GetByCode(code) is not { } skill) return "";

        var near = OpenSkills(skill.skillType)
            .OrderBy(row => Math.Abs(row.index - skill.index))
            .Select(row => row.skillCode)
            .Where(other => !excluded.Contains(other) && tables.SkillLvInfoData.GetLvToSkillInfo(level, other) is not null)
            .Take(NearSkills)
            .ToList();
        return near.Count == 0 ? "" : random.Pick(near);
    }

    IEnumerable<SkillItemInfo> OpenSkills(string type) =>
        tables.SkillItemInfoData.Where(row => row.skillOpen && row.skillType == type);

    static double Progress(Player computer) => Math.Sqrt(computer.MaxStage / FinestStage);
}
