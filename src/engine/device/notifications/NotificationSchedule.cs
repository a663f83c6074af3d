namespace Orvenda.Engine.Device;

/// <summary>The notifications that are still to come, kept across restarts.</summary>
public sealed class NotificationSchedule(FileStore files, string path, INotifier notifier, TimeProvider clock)
{
    /// <summary>One that fell due while the app was closed is still shown this much later, and is stale after that.</summary>
    private static readonly TimeSpan LongestDelay = TimeSpan.FromHours(1);

    private List<Notification> _pending = [.. files.ReadState<List<Notification?>>(path).OfType<Notification>()];

    /// <summary>In the order in which they fall due.</summary>
    public IReadOnlyList<Notification> Pending => _pending;

    public void Schedule(Notification notification)
    {
        List<Notification> pending = [.. _pending.Append(notification).Distinct().OrderBy(entry => entry.FireTime)];
        files.WriteState(path, pending);
        _pending = pending;
    }

    /// <summary>Shows what has fallen due. The host calls it every frame.</summary>
    public void DeliverDue()
    {
        var now = clock.GetLocalNow().DateTime;
        if (_pending is not [var first, ..] || first.FireTime > now)
            return;

        foreach (var due in _pending.Where(entry => entry.FireTime <= now && now - entry.FireTime <= LongestDelay))
            notifier.Show(due);
        _pending.RemoveAll(entry => entry.FireTime <= now);
        files.WriteState(path, _pending);
    }
}
