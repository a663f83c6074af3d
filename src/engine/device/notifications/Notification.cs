namespace Orvenda.Engine.Device;

/// <summary>A message to be shown outside the app's window at a local date and time.</summary>
public sealed record Notification(string Title, string Text, DateTime FireTime, NotificationChannel Channel);
