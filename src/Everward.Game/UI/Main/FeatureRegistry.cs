using Everward.Engine.Scene;
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.UI.Badges;

namespace Everward.Game.UI.Main;

/// <summary>Collects what the features supply. It lives as long as the game, so a feature may hear the bus through it.</summary>
public sealed class FeatureRegistry : Node
{
    static readonly Type[] Features =
    [
        .. typeof(IFeature).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IFeature)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    readonly Dictionary<MainPanel, (Func<UIBase> Create, Func<bool>? Refuses)> panels = [];
    readonly Dictionary<MainSlot, Func<Widget>> slots = [];

    /// <summary>Supplies a panel, which is built when it is first shown and then kept.</summary>
    /// <param name="refuses">A last guard of the panel's button, which tells the player why when it answers true.</param>
    public void Panel(MainPanel id, Func<UIBase> create, Func<bool>? refuses = null) => panels.Add(id, (create, refuses));

    /// <summary>Fills a place that the main screen or another feature keeps free.</summary>
    public void Slot(MainSlot id, Func<Widget> create) => slots.Add(id, create);

    /// <summary>Supplies a badge rule. It sets its own keys only; their parents follow.</summary>
    public void Badge(BadgeRule id, Action<RedDotManager> rule) => RedDotManager.Instance.Register(id, rule);

    internal void PlugAll()
    {
        foreach (var type in Features) ((IFeature)Activator.CreateInstance(type)!).Plug(this);
    }

    internal UIBase? Build(MainPanel id) => panels.GetValueOrDefault(id).Create?.Invoke();

    /// <summary>Whether a feature supplies the panel.</summary>
    public bool Supplies(MainPanel id) => panels.ContainsKey(id);

    /// <summary>Whether a feature fills the slot, so that whatever shows it may be offered.</summary>
    public bool Supplies(MainSlot id) => slots.ContainsKey(id);

    internal Widget? Build(MainSlot id) => slots.GetValueOrDefault(id)?.Invoke();

    internal bool Refuses(MainPanel id) => panels.GetValueOrDefault(id).Refuses?.Invoke() ?? false;
}
