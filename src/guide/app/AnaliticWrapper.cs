/*
 * Hands events and user properties to the platform's analytics while isAnalyticsEnabled is on, and
 * drops them without queuing while it is off. Both kinds of call end in one guarded method each.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>Passes events and user properties on to the analytics service. (The name is spelt with an "i".)</summary>
public sealed class AnaliticWrapper : Component
{
    /// <summary>The wrapper in use: the first that came up.</summary>
    public static AnaliticWrapper? instance { get => field is { IsDestroyed: false } ? field : null; private set; }

    public bool isAnalyticsEnabled { get; set; } = true;

    /// <summary>
    /// The dictionary keeps the order of the arguments. It is built before the enabled check, so a
    /// repeated key throws ArgumentException even while analytics is off.
    /// </summary>
    public void LogEvent(string eventName, params (string Key, object? Value)[] eventProperties) =>
        LogEvent(eventName, new OrderedDictionary<string, object?>(
            eventProperties.Select(property => KeyValuePair.Create(property.Key, property.Value))));

    public void LogEvent(string eventName, IDictionary<string, object?> eventProperties)
    {
        if (!isAnalyticsEnabled)
            return;
        Platform.Analytics.ReportEvent(eventName, eventProperties);
        Log.Info($"Analytics: {eventName}");
    }

    public void SetUserProperty(string property, bool value) => Report(property, value);

    public void SetUserProperty(string property, string value) => Report(property, value);

    public void SetUserProperty(string property, int value) => Report(property, value);

    public void SetUserProperty(string property, float value) => Report(property, value);

    /// <summary>
    /// A later wrapper destroys itself. Once the kept one is destroyed, instance reads as null and
    /// the next wrapper created takes over.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is null)
            instance = this;
        else
            Destroy();
    }

    /// <summary>
    /// Sends a list of one property, with the value in the caller's own type.
    /// </summary>
    private void Report<T>(string property, T value)
    {
        if (isAnalyticsEnabled)
            Platform.Analytics.ReportProfile([KeyValuePair.Create(property, value)]);
    }
}
