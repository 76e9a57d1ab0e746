/*
 * Sets up a game runtime with fake time, small tables and one loadout, so that stat tests can
 * change a few inputs and read the sheet. Tests fill Data, Loadout and Hero, then call Rebuild,
 * which asks for a refresh and steps the runtime until it is done. Step can also be called alone
 * to watch a rebuild halfway. Dispose closes the runtime and fails the test if a fault was left in
 * Faults.
 */
using Everward.Engine;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;
using Microsoft.Extensions.Time.Testing;

namespace Everward.Game.Tests.Battle.Stats;

/// <summary>A bare game in the battle scene, on small tables in which every stat starts at 100 but the critical rates.</summary>
sealed class StatGame : IDisposable
{
    /// <summary>In single precision.</summary>
    public const double Hundredth = 0.009999999776482582;

    readonly GameRuntime.Scope scope;

    public StatGame(params (string Table, string Csv)[] sheets)
    {
        // The scope is entered first because the lines below work through static managers.
        scope = Runtime.Enter();
        Runtime.Faulted += Faults.Add;
        Runtime.Add(GameTables.Parse([.. sheets, ("CommonData", StartingValues), ("ConfigInfoData", SnapshotCodes)]));
        // Loadout itself goes into the page list, so a test can change its slots later and the
        // next rebuild sees them.
        Data.PresetData = new()
        {
            type = [new() { type = "Stage" }, new() { type = "DungeonPvp" }, new() { type = "DungeonGuildRaid" }],
            page = [Loadout],
        };
        Data.ConfigData = new();
        DataManager.Attr.Hero = Hero;
        Scene = SceneType.BattleScene;
    }

    public GameRuntime Runtime { get; } = new(new FakeTimeProvider());
    public List<Exception> Faults { get; } = [];
    public DBData.PresetSetting Loadout { get; } = new() { page = 1 };
    public HeroFlags Hero { get; } = new();
    public DataManager Data => DataManager.Instance;

    public SceneType Scene
    {
        // An object initializer runs after the constructor, so a scene given there replaces the
        // battle scene.
        set => SceneMoveManager.Instance.currentSceneType = value;
    }

    /// <summary>
    /// AtkCount is left out, which gives the tests one stat without a starting value. Rates start
    /// at 0.5, well below the 100 above which the critical rate overflows.
    /// </summary>
    static string StartingValues => "key,type,value\nequipMaterial,,10\nPvpInfo,PvP_hp,3\nPvpInfo,PvP_Def,2\n" +
        string.Concat(StatCodes.All.Where(stat => stat != Stat.AtkCount)
            .Select(stat => $"initStatus,{stat.Code()},{(stat.ToString().EndsWith("CriRate") ? "0.5" : "100")}\n"));

    static string SnapshotCodes => "type,code\nspirit,spirit\nstat,combinePower\nstat,combineAtk\n" +
        string.Concat(StatCodes.All.Select(stat => $"stat,{stat.Code()}\n"));

    /// <summary>Tight enough to tell the exact hundredth from the single-precision one.</summary>
    public static void AssertNear(double expected, BigDouble actual) =>
        Assert.Equal(expected, actual.ToDouble(), Math.Abs(expected) * 1e-12);

    /// <summary>Raises a stat by way of an ability line.</summary>
    public void Give(Stat stat, double value) => Data.AbilityList.Add(new() { Page = 1, Type = stat.Code(), Value = value });

    public void SlotPassive(string code, int slot = 1)
    {
        Data.SkillList.Add(new() { Code = code, Level = 1, Use = true });
        Loadout.SetPassiveSlot(slot, code);
    }

    /// <summary>
    /// The result is the sheet in use and changes with later rebuilds, so copy values that are to
    /// be compared.
    /// </summary>
    public GameData.Attribute Rebuild(bool showToast = true)
    {
        // The loop relies on Refresh lowering IsLoadedComplete at once. Were it still up from the
        // rebuild before, the old stats would be returned.
        DataManager.Attr.Refresh(showToast);
        while (!DataManager.Attr.IsLoadedComplete) Step();
        return DataManager.Attr;
    }

    public void Step()
    {
        // The wait lets background work finish first, so that the step after it can take up the
        // result. Its limit turns a hang into a failed test.
        Assert.True(Runtime.Tasks.WaitForBackground(TimeSpan.FromSeconds(30)), "Background work never finished.");
        Runtime.Step();
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
        // The check comes last so that a failure cannot keep the scope and runtime from being
        // released.
        Assert.Empty(Faults);
    }

    public sealed class HeroFlags : IHeroState
    {
        public bool IsFireShieldActive { get; set; }
        public bool IsActiveHealthy { get; set; }
        public bool IsEnterInit { get; set; }
        public bool IsAtkBuffActive { get; set; }
        public bool UseFury { get; set; }
        public bool TransformMode { get; set; }
    }
}
