using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Growth.Abilities;

/// <summary>
/// What an automatic reroll run looks for: a switch for each stat and a lowest grade, kept in the local preferences so that
/// they outlast a restart. One switch serves every tab and line that offers its stat.
/// </summary>
public sealed class AbilityTargets
{
    public const int DefaultGrade = 4;

    /// <summary>The hero's lines. The tabs of the ability pages offer three sets of stats.</summary>
    public static readonly AbilityTargets Stat = new("Ablity", MainPanel.UIAbilitySetting, main => main.OnClickAbilitySetting(),
    [
        new(1, ["abilityAtk", "sorvanHp", "sorvanDef", "hit", "penetration", "goldRatio"]),
        new(16, ["sorvanHp", "sorvanDef", "hit", "penetration", "ability2Atk", "manaRatio"]),
        new(21, ["sorvanHp", "sorvanDef", "hit", "penetration", "ability3Atk", "goldRatio"]),
    ]);

    public static readonly AbilityTargets Equip = new("EquipAblity", MainPanel.UIEquipAbilitySetting,
        main => main.OnClickEquipAbilitySetting(),
        [new(1, ["sinhwaAtk", "sinhwaHp", "sinhwaDef", "hit", "penetration", "sinhwaHpRegen"])]);

    /// <summary>The spirits' own targets. No screen rolls their lines: this panel's run starts whichever ability screen is open.</summary>
    public static readonly AbilityTargets Spirit = new("SpiritAblity", MainPanel.UISpiritAbilitySetting,
        main => main.OnClickSpiritAbilitySetting(),
        [new(1, ["addAtk", "addHp", "addDef", "hit", "penetration", "atk", "hp", "def"])]);

    readonly Action<UIControlManager> toggle;
    readonly IReadOnlyList<TargetGroup> groups;

    AbilityTargets(string prefix, MainPanel panel, Action<UIControlManager> toggle, IReadOnlyList<TargetGroup> groups) =>
        (Prefix, Panel, this.toggle, this.groups) = (prefix, panel, toggle, groups);

    /// <summary>What the preference keys begin with; the grade's key is this and "Grade".</summary>
    public string Prefix { get; }

    /// <summary>The panel that chooses these targets.</summary>
    public MainPanel Panel { get; }

    /// <summary>Each set of stats that some tab offers.</summary>
    public IEnumerable<IReadOnlyList<string>> Groups => groups.Select(group => group.Stats);

    /// <summary>The stats that the tab now shown on the ability page offers.</summary>
    public IReadOnlyList<string> Shown => GroupOf(DataManager.Instance.AblilityPage);

    public int Grade
    {
        get => PrefsUtil.GetInt(Prefix + "Grade", DefaultGrade);
        set => PrefsUtil.SetInt(Prefix + "Grade", value);
    }

    /// <summary>The stats of the group that serves a tab: the last group that begins at or before it.</summary>
    public IReadOnlyList<string> GroupOf(int tab) => groups.LastOrDefault(group => group.FirstTab <= tab, groups[0]).Stats;

    /// <summary>A stat that no switch is offered for stays a target.</summary>
    public bool IsOn(string stat) => PrefsUtil.GetBool(Prefix + stat, true);

    public void Set(string stat, bool isOn) => PrefsUtil.SetBool(Prefix + stat, isOn);

    /// <summary>A run would find something: one switch of the shown group is on.</summary>
    public bool AnyOn => Shown.Any(IsOn);

    /// <summary>A line that a run stops at, and that is only rolled over once the player has agreed.</summary>
    public bool IsMetBy(GameData.AbilityLine line) => line.Grade >= Grade && IsOn(line.Type);

    /// <summary>Shows the panel when it is hidden and hides it when it is shown.</summary>
    public void TogglePanel() => toggle(UIControlManager.Instance);

    sealed record TargetGroup(int FirstTab, IReadOnlyList<string> Stats);
}
