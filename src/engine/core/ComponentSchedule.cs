namespace Orvenda.Engine;

/// <summary>The running components, kept in the order in which they take their per-frame steps.</summary>
internal sealed class ComponentSchedule
{
    private readonly List<Component> _starting = [];
    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    private readonly List<Component> _turn = [];

    public void Add(Component component)
    {
        Insert(_starting, component);
        if (component is IUpdatable)
            Insert(_updating, component);
        if (component is ILateUpdatable)
            Insert(_lateUpdating, component);
    }

    public void Remove(Component component)
    {
        if (component is IUpdatable)
            _updating.Remove(component);
        if (component is ILateUpdatable)
            _lateUpdating.Remove(component);
    }

    /// <summary>Starts the components enabled since the last call, and those that their start steps enable.</summary>
    public void Start()
    {
        while (_starting.Count > 0)
        {
            Component[] batch = [.. _starting];
            _starting.Clear();
            Run(batch, static component => component.Start());
        }
    }

    public void Update() => Run(_updating, static component => ((IUpdatable)component).OnUpdate());

    public void LateUpdate() => Run(_lateUpdating, static component => ((ILateUpdatable)component).OnLateUpdate());

    private static void Insert(List<Component> list, Component component) =>
        list.Insert(list.FindLastIndex(other => other.ExecutionOrder <= component.ExecutionOrder) + 1, component);

    private void Run(IEnumerable<Component> components, Action<Component> step)
    {
        // A step may enable or disable components, so it walks a copy.
        _turn.AddRange(components);
        foreach (var component in _turn)
        {
            if (component is { IsRunning: true, IsDestroyed: false })
                Log.Guard(component, step);
        }
        _turn.Clear();
    }
}
