namespace Everward.Engine.Scene;

/// <summary>
/// A member of the scene graph. It is active while it hangs from the root and neither it nor an ancestor is switched off.
/// Its life: <see cref="OnCreate"/> at the first activation, <see cref="OnShow"/> at every one, then whatever the caller
/// does next, then <see cref="OnFirstFrame"/> once, and from there the per-frame hooks.
/// </summary>
public partial class Node
{
    bool isRoot;
    bool isCreated;
    bool isShown;

    public Node() => Name = GetType().Name;

    public GameRuntime Runtime { get; } = GameRuntime.Current;

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>The node's own switch, whatever its ancestors' are.</summary>
    public bool ActiveSelf
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.OnChildrenChanged();
            UpdateActivity();
        }
    } = true;

    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    internal int ListedPhases { get; set; }

    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>Hides the node, ends it and its descendants for good, and takes it from its parent.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        UpdateActivity();
        DestroyChildren();
        if (isCreated)
            Guard(static node => node.OnDestroy());
        EndLifetime();
        RemoveFromParent();
    }

    public override string ToString() => Path;

    internal static Node CreateRoot()
    {
        var root = new Node { Name = "", isRoot = true };
        root.UpdateActivity();
        return root;
    }

    internal void Start()
    {
        if (HasStarted || !IsActive)
            return;

        HasStarted = true;
        Guard(static node => node.OnFirstFrame());
    }

    internal void Run(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.FixedUpdate: OnFixedUpdate(); break;
            case FramePhase.Update: OnUpdate(); break;
            case FramePhase.Animate: OnAnimate(); break;
            case FramePhase.LateUpdate: OnLateUpdate(); break;
            case FramePhase.ViewMoved: OnViewMoved(); break;
        }
    }

    protected virtual void OnCreate() { }

    protected virtual void OnShow() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnHide() { }

    protected virtual void OnDestroy() { }

    /// <summary>Runs before each physics step.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after updates and routines, whether or not the frame is drawn.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Runs last, once the camera has taken its place for the frame: for what keeps to the view.</summary>
    protected virtual void OnViewMoved() { }

    /// <summary>Runs when a child is added, removed, reordered or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    void UpdateActivity()
    {
        var active = ActiveSelf && !IsDestroyed && (isRoot || Parent is { IsActive: true });
        if (active == IsActive)
            return;

        IsActive = active;
        if (active)
            Activate();
        else
            Deactivate();

        // A hook may add, move or remove siblings, so go on until a pass leaves the list as it found it.
        int seen;
        do
        {
            seen = childrenVersion;
            for (var i = 0; i < Children.Count; i++)
                Children[i].UpdateActivity();
        }
        while (seen != childrenVersion);
    }

    void Activate()
    {
        Runtime.Hooks.Activated(this);
        if (!isCreated)
        {
            isCreated = true;
            Guard(static node => node.OnCreate());
        }

        // The creation hook may have switched the node off, or off and on again.
        if (!IsActive || isShown)
            return;

        isShown = true;
        Guard(static node => node.OnShow());
    }

    void Deactivate()
    {
        StopRoutines();
        if (!isShown)
            return;

        isShown = false;
        Guard(static node => node.OnHide());
    }

    void Guard(Action<Node> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Runtime.Report(exception);
        }
    }
}
