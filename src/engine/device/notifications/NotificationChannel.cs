namespace Orvenda.Engine.Device;

/// <summary>A kind of notification. The importance runs from 1 (silent) over 3 (ordinary) to 5 (urgent).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
