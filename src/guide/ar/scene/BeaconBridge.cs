namespace Orvenda.Guide;

/// <summary>
/// Reads the lines of a beacon scanner, "id, name, signal" each, and reports every known beacon once. No scanner comes
/// with the desktop build; one that delivers lines in this format can be handed to <see cref="PollAsync"/>.
/// </summary>
public sealed class BeaconBridge : Component
{
    /// <summary>Raised with a beacon's id in the AR scenes.</summary>
    public static Signal<int> OnBeaconFoundAction { get; } = new();

    /// <summary>Raised with the venue of a beacon found on the home screen.</summary>
    public static Signal<int> OnBeaconFoundLocationAction { get; } = new();

    /// <summary>Beacons already reported; emptied before every scene load.</summary>
    public static List<int> AlreadyFounded { get; set; } = [];

    /// <summary>A diagnostic read-out, if the scene has one.</summary>
    public Engine.UI.Label? Text { get; set; }

    /// <summary>The parts of one scanner line, or nothing for a line that does not have exactly three.</summary>
    public static (string Id, string Name, int Rssi)? ParseLine(string line)
    {
        var parts = line.Split(", ");
        if (parts.Length != 3)
            return null;
        return (parts[0], parts[1], int.TryParse(parts[2], out var rssi) ? rssi : 0);
    }

    /// <summary>Handles one answer of the scanner, and returns the lines it held.</summary>
    public List<string> Handle(string? devices)
    {
        List<string> lines = string.IsNullOrEmpty(devices)
            ? []
            : [.. devices.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];
        foreach (var line in lines)
        {
            if (ParseLine(line) is not var (id, name, rssi))
                continue;
            Log.Info($"ID: {id}, Name: {name}, RSSI: {rssi}");
            if (DATA.Ref?.GetBLEDataByUUID(id) is not { } beacon || AlreadyFounded.Contains(beacon.id))
                continue;
            if (SCENE.InAR)
            {
                if (beacon.location?.id == DATA.Ref.SelectedLocation?.ID)
                    OnBeaconFoundAction.Invoke(beacon.id);
            }
            else if (SCENE.IsActiveScene(SceneType.Main))
            {
                OnBeaconFoundLocationAction.Invoke(beacon.location?.id ?? -1);
            }
            AlreadyFounded.Add(beacon.id);
        }
        Text?.Text = $"{Time.Now:HH:mm:ss}\n[({string.Join("), (", lines)})]\n[({string.Join("), (", AlreadyFounded)})]";
        return lines;
    }

    /// <summary>Starts asking the device's scanner, when it has one.</summary>
    protected override void OnStart()
    {
        if (CORE.Ref?.Settings.BeaconScanner is { } scanner)
            PollAsync(scanner).Forget();
    }

    /// <summary>Asks a scanner for devices every 10 s while fewer than two beacons are found, else every minute.</summary>
    public async Awaitable PollAsync(Func<string?> getDevices)
    {
        while (!Lifetime.IsCancellationRequested)
        {
            Handle(getDevices());
            await Wait.Seconds(AlreadyFounded.Count < 2 ? 10 : 60, Lifetime);
        }
    }
}
