namespace Orvenda.Engine;

/// <summary>
/// A node of a scene: a name, a place, children and components. A new object is inert, so that it can be put together
/// in any order; its components come to life when it joins a scene, directly or through a parent.
/// </summary>
public partial class SceneObject(string name = "")
{
    private readonly List<SceneObject> _children = [];
    private readonly Lifetime _lifetime = new();

    public string Name { get; set; } = name;

    /// <summary>The layer, 0 to 31, by which cameras and ray casts pick objects.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The object's own switch. See <see cref="IsActiveInScene"/> for its effect.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.OnChildrenChanged();
            Synchronise();
        }
    } = true;

    /// <summary>Whether the object is in a scene, and it and all its parents are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on this object or a parent.</summary>
    public bool IsDestroyed => _lifetime.HasEnded;

    public CancellationToken Lifetime => _lifetime.Token;

    /// <summary>Set on a root object, keeps it when another scene is loaded.</summary>
    public bool OutlivesScene { get; set; }

    internal bool IsSceneRoot { get; set; }

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local placement.</summary>
    public T AddChild<T>(T child) where T : SceneObject
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the object under another one, or to the top of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        var placement = keepWorldPlacement ? Pose : default;
        Detach();

        Parent = parent;
        if (parent is null)
            FrameLoop.Current.Scenes.AddRoot(this);
        else
            parent._children.Add(this);

        PlacementChanged();
        if (keepWorldPlacement)
            Pose = placement;
        parent?.OnChildrenChanged();

        if (parent is { IsDestroyed: true })
            Destroy();
        Synchronise();
    }

    /// <summary>Moves the object among its siblings; later ones are drawn over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Parent.OnChildrenChanged();
    }

    /// <summary>This object and everything under it, parents before their children.</summary>
    public List<SceneObject> Subtree()
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.Add(node);
            node._children.ForEach(Collect);
        }
    }

    /// <summary>
    /// Ends the lifetime of the object and its children at once. They take their disable and destroy steps, and leave
    /// the scene, at the end of the frame.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        EndLifetime();
        Parent?.OnChildrenChanged();
        FrameLoop.Current.AtEndOfFrame(TearDown);
    }

    public override string ToString() => Name;

    /// <summary>A child was added, removed, moved among its siblings or switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Brings the components of several objects in line with their state, all in one execution order.</summary>
    internal static void Synchronise(IEnumerable<SceneObject> objects)
    {
        List<Component> affected = [];
        foreach (var node in objects)
            node.Propagate(affected);
        foreach (var component in affected.OrderBy(component => component.ExecutionOrder))
            component.Synchronise();
    }

    internal void EndLifetime()
    {
        foreach (var node in Subtree())
        {
            node._lifetime.End();
            foreach (var component in node._components.ToArray())
                component.EndLifetime();
        }
    }

    internal void TearDown()
    {
        var nodes = Subtree();
        foreach (var component in nodes.SelectMany(node => node._components).ToList())
            component.TearDown();
        nodes.ForEach(node => node.IsActiveInScene = false);
        Detach();
    }

    private bool ShouldBeActive => IsActive && (Parent?.IsActiveInScene ?? IsSceneRoot);

    private void Synchronise()
    {
        if (ShouldBeActive != IsActiveInScene)
            Synchronise([this]);
    }

    private void Propagate(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInScene)
            return;
        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.Propagate(affected);
    }

    private void Detach()
    {
        if (IsSceneRoot)
            FrameLoop.Current.Scenes.RemoveRoot(this);
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }
}
