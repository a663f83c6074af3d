namespace Orvenda.Engine;

/// <summary>
/// An event that can be passed around as a value, which lets <see cref="Component"/> end a subscription by itself.
/// Listeners are called in the order they were added.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    public void RemoveAllListeners() => Listeners = null;
}

public sealed class Signal : SignalBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T value) => Listeners?.Invoke(value);
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
