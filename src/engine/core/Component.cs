namespace Orvenda.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its steps come in this order: create (once), enable,
/// start (once, before its first frame), the per-frame steps, disable, destroy.
/// </summary>
public abstract class Component
{
    private readonly Lifetime _lifetime = new();
    private SceneObject? _owner;
    private Action? _unsubscribe;
    private bool _created;
    private bool _started;

    /// <summary>The object that this component was added to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_owner is not null)
                Synchronise();
        }
    } = true;

    /// <summary>True between the enable and the disable step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True from the moment that this component or its object is told to go.</summary>
    public bool IsDestroyed => _lifetime.HasEnded;

    /// <summary>Cancelled when the component is destroyed; pass it to every wait.</summary>
    public CancellationToken Lifetime => _lifetime.Token;

    /// <summary>Components with a lower number take each step earlier.</summary>
    public virtual int ExecutionOrder => 0;

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        EndLifetime();
        FrameLoop.Current.AtEndOfFrame(() =>
        {
            TearDown();
            Owner.Remove(this);
        });
    }

    /// <summary>Runs as soon as the component is added to an object, which may not be in a scene yet.</summary>
    protected virtual void OnAttach() { }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window gained or lost the keyboard.</summary>
    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPauseChanged(bool paused) { }

    /// <summary>Listens to a signal until this component is next disabled. Call it from the enable step.</summary>
    protected void Listen<TListener>(SignalBase<TListener> signal, TListener listener) where TListener : Delegate
    {
        signal.AddListener(listener);
        _unsubscribe += () => signal.RemoveListener(listener);
    }

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on {_owner.Name}.");
        _owner = owner;
        OnAttach();
    }

    /// <summary>Takes whichever steps bring the component in line with its own flag and its object's state.</summary>
    internal void Synchronise()
    {
        if (IsDestroyed)
            return;

        if (!_created && Owner.IsActiveInScene)
        {
            _created = true;
            Log.Guard(this, static component => component.OnCreate());
        }

        SetRunning(Enabled && Owner.IsActiveInScene && !IsDestroyed);
    }

    internal void Start()
    {
        if (_started)
            return;
        _started = true;
        OnStart();
    }

    internal void NotifyFocus(bool focused) => OnFocusChanged(focused);

    internal void NotifyPause(bool paused) => OnPauseChanged(paused);

    internal void EndLifetime() => _lifetime.End();

    internal void TearDown()
    {
        SetRunning(false);
        if (!_created)
            return;
        _created = false;
        Log.Guard(this, static component => component.OnDestroy());
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            FrameLoop.Current.Schedule.Add(this);
            Log.Guard(this, static component => component.OnEnable());
            return;
        }

        FrameLoop.Current.Schedule.Remove(this);
        Log.Guard(this, static component => component.OnDisable());
        _unsubscribe?.Invoke();
        _unsubscribe = null;
    }
}
