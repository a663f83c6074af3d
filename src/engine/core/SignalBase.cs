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
