namespace Orvenda.Engine.Device;

/// <summary>The readings of a sensor. Whatever measures them, such as the walk-through, reports here on the frame loop.</summary>
public sealed class Sensor<T> where T : struct
{
    /// <summary>The latest reading; nothing before the first.</summary>
    public T? Last { get; private set; }

    public Signal<T> Updated { get; } = new();

    public void Report(T reading)
    {
        Last = reading;
        Updated.Invoke(reading);
    }
}
