namespace Orvenda.Collections;

/// <summary>The base of every scene singleton: the first instance to be enabled is reached as <c>T.Ref</c>.</summary>
public abstract class ReferenceBehaviour<T> : Component where T : ReferenceBehaviour<T>
{
    private static T? s_instance;

    /// <summary>The registered instance; nothing before one is enabled and after it is destroyed.</summary>
    public static T? Ref => s_instance is { IsDestroyed: false } ? s_instance : null;

    /// <summary>The registered instance, for callers that cannot exist without it.</summary>
    public static T Required => Ref ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    /// <summary>Singletons come up first, so that ordinary components find them in their own enable step.</summary>
    public override int ExecutionOrder => -1000;

    protected override void OnEnable() => InitializeReference();

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    private void InitializeReference()
    {
        if (Ref is null)
        {
            s_instance = (T)this;
        }
        else if (s_instance != this)
        {
            DebugLog.Error($"Detected duplicate of {typeof(T).Name} on {Owner.Name}");
            Owner.IsActive = false;
        }
    }
}
