namespace Orvenda.Engine.Device;

/// <summary>A message to be shown outside the app's window at a local date and time.</summary>
public sealed record Notification(string Title, string Text, DateTime FireTime, NotificationChannel Channel);

/// <summary>A kind of notification. The importance runs from 1 (silent) over 3 (ordinary) to 5 (urgent).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
