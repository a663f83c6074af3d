/*
 * Calls the listeners kept by the base class with zero to two arguments, doing nothing when there
 * are none.
 */
namespace Orvenda.Engine;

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
