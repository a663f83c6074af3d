/*
 * Builds the settings from options, environment variables and a JSON file, by walking a table that
 * pairs each name with the method that parses its text and the property that takes it. The data
 * folder is settled first, because the file is read from it. Each table entry then takes the first
 * source that has a value; a value that is overridden is not parsed. The file's names are checked
 * against the same table, so one entry there opens a setting to the variables and the file, while
 * an option must also be declared in CommandLine.
 */
using System.Text.Json;
using Orvenda.Engine.Device;

namespace Orvenda.Desktop;

/// <summary>
/// Gathers the settings. An option holds over an environment variable (ORVENDA_API_KEY for "apiKey"), and that over
/// "settings.json" in the data folder.
/// </summary>
public static class SettingsReader
{
    private const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format =
        new() { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The names are matched exactly, case included. Entries that share Maps or OutsideMaps copy
    /// the current record with one property changed, so "tileUrl" and "maxTileZoom" both hold in
    /// either order.
    /// </summary>
    private static readonly Dictionary<string, Action<Settings, SettingValue>> Table = new()
    {
        ["dev"] = (settings, value) => settings.IsDevelopmentRun = value.Flag(),
        ["offline"] = (settings, value) => settings.IsOffline = value.Flag(),
        ["camera"] = (settings, value) => settings.Camera = value.Camera(),
        ["cameraFieldOfView"] = (settings, value) => settings.CameraFieldOfView = value.Number(10, 150),
        ["backend"] = (settings, value) => settings.Backend = value.Host(),
        ["stagingBackend"] = (settings, value) => settings.StagingBackend = value.Host(),
        ["production"] = (settings, value) => settings.IsProduction = value.Flag(),
        ["apiKey"] = (settings, value) => settings.ApiKey = value.Key(),
        ["apiKeyHosts"] = (settings, value) => settings.ApiKeyHosts = value.List(item => item.Host()),
        ["certificate"] = (settings, value) => settings.CertificateFile = value.ExistingFile(),
        ["probeAddress"] = (settings, value) => settings.ProbeAddress = value.Address(),
        ["tileUrl"] = (settings, value) => settings.Maps = settings.Maps with { TileAddress = value.TileTemplate() },
        ["maxTileZoom"] = (settings, value) => settings.Maps = settings.Maps with { MaxTileZoom = value.Number(0, 22) },
        ["mapAttribution"] = (settings, value) => settings.Maps = settings.Maps with { Attribution = value.Text },
        ["directionsUrl"] = (settings, value) => settings.Maps = settings.Maps with { DirectionsAddress = value.Address() },
        ["position"] = (settings, value) => settings.Position = value.Position(),
        ["port"] = (settings, value) => settings.Port = value.Number(1, ushort.MaxValue),
        ["content"] = (settings, value) => settings.ContentFolder = value.ExistingFolder(),
        ["frameRate"] = (settings, value) => settings.FrameRate = value.FrameRate(),
        ["ignoreList"] = (settings, value) => settings.IgnoreList = value.List(item => item.Number(0, int.MaxValue)),
        ["usePartPath"] = (settings, value) => settings.UsePartPath = value.Flag(),
        ["makerSite"] = (settings, value) => settings.MakerSite = value.Address(),
        ["deviceMake"] = (settings, value) => settings.DeviceMake = value.Text,
        ["webMapSite"] = (settings, value) => settings.OutsideMaps = settings.OutsideMaps with { WebMap = value.Address().TrimEnd('/') },
        ["twoGisSite"] = (settings, value) => settings.OutsideMaps = settings.OutsideMaps with { TwoGis = value.Address().TrimEnd('/') },
        ["googleMapsSite"] = (settings, value) => settings.OutsideMaps = settings.OutsideMaps with { Google = value.Address().TrimEnd('/') },
    };

    /// <param name="options">The options that were given, by name without the dashes.</param>
    /// <exception cref="StartException">A setting is unknown or wrong.</exception>
    public static Settings Read(IReadOnlyDictionary<string, string> options, Func<string, string?> environment)
    {
        // Looks in the options and the environment only. No base folder is passed, so a relative
        // path from either starts at the current folder.
        SettingValue? Given(string name)
        {
            // "apiKeyHosts" is looked up as ORVENDA_API_KEY_HOSTS.
            var variable = $"ORVENDA_{JsonNamingPolicy.SnakeCaseUpper.ConvertName(name)}";
            // An empty variable counts as unset and lets the file's value through. An empty option
            // still counts as given and goes to its parser.
            return options.TryGetValue(name, out var option) ? new(option, $"--{name}")
                : environment(variable) is { Length: > 0 } text ? new(text, variable)
                : null;
        }

        // Not in the table, since the file cannot say which folder it is in itself. ORVENDA_DATA
        // counts as a choice just as --data does, and turns the keyring off too.
        var chosenFolder = Given("data")?.FullPath();
        var settings =
            new Settings { DataFolder = chosenFolder ?? DefaultFolder(environment), UseKeyring = chosenFolder is null };
        var stored = ReadFile(settings.DataFolder);
        foreach (var (name, apply) in Table)
        {
            // With no value from any source the entry is skipped, and the default in Settings
            // stays.
            if ((Given(name) ?? stored.GetValueOrDefault(name)) is { } value)
                apply(settings, value);
        }

        // A host on the command line is the one to use, whichever of the two the other sources choose.
        settings.IsProduction |= options.ContainsKey("backend");
        // Checked only after a "backend" option has had its say: with "production" false in the
        // file and no staging host, --backend makes the start valid, and without it the start
        // fails.
        return settings is { IsProduction: false, StagingBackend: null }
            ? throw new StartException("\"production\" is off, but no \"stagingBackend\" is set.")
            : settings;
    }

    /// <summary>
    /// A relative XDG_DATA_HOME is passed over in favour of HOME, so the folder does not depend on
    /// where the program was started.
    /// </summary>
    private static string DefaultFolder(Func<string, string?> environment) =>
        environment("XDG_DATA_HOME") is ['/', ..] folder ? Path.Join(folder, "orvenda")
        : environment("HOME") is { Length: > 0 } home ? Path.Join(home, ".local/share/orvenda")
        : throw new StartException("There is no home folder; choose a data folder with --data.");

    /// <summary>
    /// Gives each value the data folder as its base, so that a relative path in the file means the
    /// same from any current folder.
    /// </summary>
    private static Dictionary<string, SettingValue> ReadFile(string folder)
    {
        var path = Path.Join(folder, FileName);
        Dictionary<string, SettingValue> values = [];
        try
        {
            // A missing file reads as an object without settings. A file that holds just null
            // deserialises to null, which the empty fallback below covers.
            var file = File.Exists(path) ? File.ReadAllText(path) : "{}";
            foreach (var (name, json) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(file, Format) ?? [])
            {
                if (!Table.ContainsKey(name))
                    throw new StartException($"{path} has an unknown setting, \"{name}\".");

                // An array takes the comma-separated form that the other sources use: [3, 7]
                // becomes "3,7". A JSON true turns into "True", which Flag accepts because it
                // lowers the case first.
                var text = json.ValueKind == JsonValueKind.Array ? string.Join(',', json.EnumerateArray()) : json.ToString();
                // null, an empty string and an empty array come out as empty text and leave the
                // setting unset.
                if (text.Length > 0)
                    values[name] = new SettingValue(text, $"\"{name}\" in {path}", folder);
            }
            return values;
        }
        catch (JsonException error)
        {
            // The parser's own message may quote the file, and the file may hold a key.
            throw new StartException($"{path} is not a JSON object; see line {error.LineNumber + 1}.");
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            throw new StartException($"{path} cannot be read: {error.Message}");
        }
    }
}
