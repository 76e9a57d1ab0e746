using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Population;
using Everward.Server.Saves;
using static Everward.Model.Records.DBData;

namespace Everward.Server.Arena;

/// <summary>
/// The stat snapshots from which the client builds other players' fighters. Strength spans hundreds of orders of
/// magnitude over a game, so a computer player has no stats of its own: it is cut to the size of the person it meets.
/// </summary>
sealed class Snapshots(SaveStore saves, Looks looks, GameTables tables)
{
    const string Stat = "stat";
    const string Spirit = "spirit";
    const string Power = "combinePower";
    const string TotalAttack = "combineAtk";
    const string Attack = "atk";
    const double WeakestAlly = 0.3;

    /// <summary>A snapshot holds the two speeds as factors: these at a stat of 100 percent.</summary>
    const double AttackSpeed = 2, MoveSpeed = 4;

    public ConfigData ForArena(Player computer, Player person, double strength)
    {
        var model = Of(person, ConfigData.PvpList);
        List<ConfigSetting> list = [.. Stats(model, strength), SpiritLike(model, computer), .. SlotsLike(model, computer)];
        return new ConfigData
        {
            isPvpData = true,
            isRaidData = true,
            Lists = { [ConfigData.StageList] = list, [ConfigData.PvpList] = list, [ConfigData.RaidList] = list },
        };
    }

    /// <summary>
    /// Makes the snapshot of each member of the reader's guild. No client writes a raid list, so it is derived.
    /// </summary>
    public Func<Player, ConfigData> ForRaid(Player reader)
    {
        var model = Of(reader, ConfigData.StageList);
        return member => new ConfigData
        {
            isRaidData = true,
            Lists =
            {
                [ConfigData.RaidList] = member.IsComputer
                    ? [.. Stats(model, double.Lerp(WeakestAlly, 1, Traits.Of(member).Talent))]
                    : [.. Stats(Of(member, ConfigData.StageList), 1)],
            },
        };
    }

    /// <summary>The person's list of that name, else the one from the stages, else the stats that everyone starts with.</summary>
    List<ConfigSetting> Of(Player person, string listName)
    {
        var lists = saves.Read(person, ItemSlots.Config)?.Lists;
        return new[] { listName, ConfigData.StageList }.Select(name => lists?.GetValueOrDefault(name)).FirstOrDefault(IsFilled)
               ?? [.. tables.ConfigInfoData.Where(row => row.type == Stat).Select(row => StartingStat(row.code))];
    }

    static bool IsFilled(List<ConfigSetting>? list) => BigDouble.ParseOrZero(list?.Find(entry => entry.code == Power)?.value) > 0;

    ConfigSetting StartingStat(string code)
    {
        double? Start(string stat) => tables.CommonData.GetCommonKeyTypeData("initStatus", stat)?.value;
        BigDouble value = code switch
        {
            Power or TotalAttack => Math.Max(1, Start(Attack) ?? 0),
            "atkSpeed" => AttackSpeed * (Start(code) / 100 ?? 1),
            "moveSpeed" => MoveSpeed * (Start(code) / 100 ?? 1),
            _ => Start(code) ?? 0,
        };
        return new ConfigSetting { type = Stat, code = code, value = value.ToString() };
    }

    static IEnumerable<ConfigSetting> Stats(List<ConfigSetting> model, double strength) =>
        from entry in model
        where entry.type == Stat
        let factor = entry.code is Power or TotalAttack or Attack ? strength : 1
        select entry with { value = (BigDouble.ParseOrZero(entry.value) * factor).ToString() };

    ConfigSetting SpiritLike(List<ConfigSetting> model, Player computer)
    {
        var spirit = new ConfigSetting { type = Spirit, code = Spirit, value = "0" };
        return model.Find(entry => entry.code == Spirit) is { skillcode.Length: > 0 } theirs
            ? spirit with { skillcode = looks.SpiritOf(computer), level = theirs.level }
            : spirit;
    }

    /// <summary>As many skills as the person has equipped, of about the same rarity and at the same levels.</summary>
    IEnumerable<ConfigSetting> SlotsLike(List<ConfigSetting> model, Player computer)
    {
        var random = Traits.RandomOf(computer);

        // The copied stats may hold the effects of the person's passive skills, and the client adds those of the slots.
        var taken = model.Where(entry => SkillSlots.Passive.Contains(entry.code)).Select(entry => entry.skillcode).ToHashSet();
        foreach (var slot in SkillSlots.Active.Concat(SkillSlots.Passive))
        {
            var theirs = model.Find(entry => entry.code == slot);
            var code = theirs is null ? "" : looks.SkillNear(theirs.skillcode, theirs.level, taken, random);
            taken.Add(code);
            var level = code == "" ? 0 : theirs!.level;
            yield return new() { type = "preset", code = slot, value = "0", skillcode = code, level = level };
        }
    }
}

/// <summary>The codes of a snapshot's skill entries.</summary>
static class SkillSlots
{
    public static IReadOnlyList<string> Active { get; } = [.. Enumerable.Range(1, 6).Select(n => $"ActiveSkillSlot{n}")];

    public static IReadOnlyList<string> Passive { get; } = [.. Enumerable.Range(1, 5).Select(n => $"PassiveSkillSlot{n}")];
}
