/*
 * Fills a game's records with owned, levelled items and skills so that the stat sheet has a great
 * deal to add up. The constructor enters the runtime, loads first-load records, raises them, fills
 * the loadout and rebuilds once; Rebuild can then be repeated on the same hero. The runtime stays
 * entered from construction to Dispose, so an instance belongs in a using block.
 */
using Everward.Dev.Accounts;
using Everward.Engine;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Dev.Bench;

/// <summary>
/// A bare game whose hero owns everything in the shipped tables: the most that a rebuild can be asked to add up.
/// </summary>
public sealed class CompleteHero : IDisposable
{
    const int Level = 10;

    readonly GameRuntime runtime = new(TimeProvider.System);
    readonly GameRuntime.Scope scope;

    public CompleteHero()
    {
        scope = runtime.Enter();
        SceneMoveManager.Instance.currentSceneType = SceneType.BattleScene;
        SeededAccount.NewPlayer();
        ObtainItems(DataManager.Instance);
        Grow(DataManager.Instance);
        FillLoadout(DataManager.Instance);
        // Runs last and returns only when the sheet reports itself complete, so a caller's first
        // Rebuild starts from finished stats.
        Rebuild();
    }

    public void Rebuild() => SeededAccount.RebuildStats(runtime);

    public void Dispose()
    {
        // The scope was entered on this runtime, so it is left before the runtime goes.
        scope.Dispose();
        runtime.Dispose();
    }

    static void ObtainItems(DataManager data)
    {
        List<GameData.Equip> gear =
            [.. data.WeaponList, .. data.ArmorList, .. data.ShoesList, .. data.GlovesList, .. data.OrbList];
        gear.ForEach(item => (item.Use, item.Level, item.Sublevel) = (true, Level, Level));
        data.RuneList.ForEach(rune => rune.Level = Level);
        data.ArtifactList.ForEach(artifact => artifact.Level = Level);
        data.CollectionList.ForEach(entry => entry.Use = true);
        data.TitleList.ForEach(title => title.Use = true);
        data.NameTagList.ForEach(tag => tag.Clear = 1);
        data.CostumePoint = int.MaxValue;
    }

    static void Grow(DataManager data)
    {
        data.GoldUpgradeLvList.ForEach(stat => stat.Level = Level);
        data.StatUpgradeLvList.ForEach(stat => stat.Level = Level);
        data.SkillList.ForEach(skill => (skill.Use, skill.Level, skill.Sublevel) = (true, Level, Level));
        data.SpiritList.ForEach(spirit => (spirit.use, spirit.level, spirit.skilllevel) = (true, Level, Level));
        data.SorvanceList.ForEach(step => step.Level = Level);
        data.VoidItemData.data.ForEach(node => node.level = Level);
        data.AbilityList.ForEach(line => (line.Type, line.Value) = (Stat.AbilityAtk.Code(), Level));
    }

    static void FillLoadout(DataManager data)
    {
        if (Loadouts.Current is not { } loadout) return;

        // Splits the codes by whether the skill is passive. A key without skills gives an empty
        // sequence, so neither loop below needs a check.
        var skills = data.SkillList.ToLookup(skill => skill.Type == Passives.RowType, skill => skill.Code);
        // Index counts from 0 and the slots from 1, so the first code goes to slot 1.
        foreach (var (index, code) in skills[false].Take(DBData.PresetSetting.SlotCount).Index())
            loadout.SetActiveSlot(index + 1, code);
        foreach (var (index, code) in skills[true].Take(Loadouts.OpenPassiveSlots).Index())
            loadout.SetPassiveSlot(index + 1, code);
    }
}
