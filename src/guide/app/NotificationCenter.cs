using System.Globalization;
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>Announces the events of a hall an hour ahead, each once per installation.</summary>
public static class NotificationCenter
{
    /// <summary>The preference that marks an event as announced, from the hall's id and the event's start.</summary>
    public const string KEY = "{0}_{1}";

    private static readonly NotificationChannel s_channel = new("default_channel", "Default Channel", "General notifications", 3);

    public static void CheckNotification(LocationItem location, ItemObject item, HallContent hallContent)
    {
        foreach (var happening in hallContent.events)
        {
            var key = string.Format(CultureInfo.InvariantCulture, KEY, item.id, happening.dateTime);
            if (Platform.Preferences.HasKey(key))
                DebugLog.Warning($"Event: {key} already added!");
            else if (happening.dateTime <= Time.Now)
                DebugLog.Warning($"Notification time for event: {key} is in the past!");
            else
                Records.Attempt(() => Announce(location, item, happening, key));
        }
    }

    /// <summary>Hands a notification to the device, which gives it an id of its own.</summary>
    public static void ScheduleAndroidNotification(int id, string title, string description, DateTime dateTime) =>
        Platform.Notifications.Schedule(new(title, description, dateTime, s_channel));

    private static void Announce(LocationItem location, ItemObject hall, EventContent happening, string key)
    {
        var data = DATA.Required;
        var heading = string.IsNullOrWhiteSpace(happening.title) ? "" : $"{happening.title}\n";
        var text = string.Format(data.LangValue("NotificationEventDescription"),
            happening.description, heading, happening.dateTime, hall.name, location.MainData.Name);
        var fireTime = happening.dateTime.AddHours(-1);

        ScheduleAndroidNotification(hall.id, data.LangValue("NotificationEventTitle"), text, fireTime);
        Platform.Preferences.SetString(key, "done");
        DebugLog.Info($"Scheduling notification for: {key} at {fireTime}");
    }
}
