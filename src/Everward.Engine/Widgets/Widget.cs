using System.Numerics;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;

namespace Everward.Engine.Widgets;

/// <summary>
/// A box of the interface, in design pixels with y down. A plain widget stacks its children on one another.
/// Nothing is laid out until the interface is drawn, pointed at or asked for <see cref="Bounds"/>.
/// </summary>
public partial class Widget : Node
{
    readonly List<Widget> shown = [];
    Action? bindings;
    Func<bool>? condition;

    public Widget(params IEnumerable<Widget?> children) => AddRange(children);

    /// <summary>What is drawn behind the content.</summary>
    public Skin? Skin { get; set; }

    /// <summary>Moves the widget from where the layout put it, without disturbing its neighbours.</summary>
    public Vector2 Offset { get; set; }

    public float Scale { get; set; } = 1;

    /// <summary>Clockwise degrees about the centre.</summary>
    public float Rotation { get; set; }

    public float Alpha { get; set; } = 1;
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// Makes the widget a layer: drawn and hit in this order among all layers, wherever it is in the tree and outside
    /// any clipping. The root is layer 0; layers of equal order keep the order of the tree.
    /// </summary>
    public int? SortOrder { get; set; }

    public Widget? ParentWidget => Parent as Widget;

    /// <summary>The children that took part in the last layout.</summary>
    protected internal IReadOnlyList<Widget> Shown => shown;

    protected WidgetRoot Screen => WidgetRoot.Of(Runtime);

    /// <summary>Whether the widget is active and neither it nor a parent is left out by <see cref="ShowWhen"/>.</summary>
    public bool IsOnScreen => IsWanted && (this is WidgetRoot || ParentWidget is { IsOnScreen: true });

    bool IsWanted => ActiveSelf && !IsDestroyed && (condition?.Invoke() ?? true);

    /// <summary>Adds the children in order, skipping nulls.</summary>
    public void AddRange(params IEnumerable<Widget?> children)
    {
        foreach (var child in children)
        {
            if (child is not null) Add(child);
        }
    }

    /// <summary>Destroys the children and puts these in their place.</summary>
    public void SetChildren(params IEnumerable<Widget?> children)
    {
        DestroyChildren();
        AddRange(children);
    }

    /// <summary>
    /// Runs <paramref name="update"/> before each layout while on screen. It should only copy state into widgets.
    /// </summary>
    public void Bind(Action update) => bindings += update;

    /// <summary>Leaves the widget out of the layout while the condition is false. It stays active, so no hooks run.</summary>
    public void ShowWhen(Func<bool> isShown) => condition = isShown;

    /// <summary>This widget and all below it that are on screen, parents first.</summary>
    public IEnumerable<Widget> ShownTree()
    {
        Screen.Layout();
        var found = new List<Widget>();
        if (IsOnScreen) Collect(found, _ => true);
        return found;
    }

    /// <summary>Runs the bindings and finds what changed; true when the widget must be measured again.</summary>
    protected internal bool Sync()
    {
        UpdateLook();
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { IsWanted: true } child) continue;
            if (count == shown.Count || shown[count] != child)
            {
                shown.RemoveRange(count, shown.Count - count);
                shown.Add(child);
                Screen.HasNewlyShown = true;
                InvalidateLayout();
            }
            if (child.Sync()) InvalidateLayout();
            count++;
        }
        if (count < shown.Count)
        {
            shown.RemoveRange(count, shown.Count - count);
            InvalidateLayout();
        }
        return needsArrange;
    }

    /// <summary>Where a subclass brings its look up to date with its state, just before layout.</summary>
    protected virtual void OnSync() { }

    void UpdateLook()
    {
        try
        {
            bindings?.Invoke();
            OnSync();
        }
        catch (Exception exception)
        {
            // One faulty binding must not blank the whole interface.
            Runtime.Report(exception);
        }
    }

    internal void Collect(List<Widget> found, Predicate<Widget> match)
    {
        if (match(this)) found.Add(this);
        foreach (var child in shown) child.Collect(found, match);
    }
}
