using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvenda.Engine.Device;

/// <summary>Analytics that stay on the machine: one JSON object to a line. Reporting never fails the caller.</summary>
public sealed class AnalyticsLog(string path, TimeProvider clock)
{
    private static readonly JsonSerializerOptions Format = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string FilePath => path;

    /// <summary>Writes {"time", "event", "properties"}.</summary>
    public void ReportEvent<T>(string name, IEnumerable<KeyValuePair<string, T>>? properties) =>
        Append(new JsonObject { ["time"] = clock.GetUtcNow(), ["event"] = name, ["properties"] = ToJson(properties) });

    /// <summary>Writes {"time", "profile"}.</summary>
    public void ReportProfile<T>(IEnumerable<KeyValuePair<string, T>> attributes) =>
        Append(new JsonObject { ["time"] = clock.GetUtcNow(), ["profile"] = ToJson(attributes) });

    private static JsonObject ToJson<T>(IEnumerable<KeyValuePair<string, T>>? values)
    {
        JsonObject json = [];
        foreach (var (key, value) in values ?? [])
        {
            json[key] = value switch
            {
                null => null,
                bool flag => flag,
                int number => number,
                long number => number,
                float number when float.IsFinite(number) => number,
                double number when double.IsFinite(number) => number,
                _ => FormattableString.Invariant($"{value}"),
            };
        }
        return json;
    }

    private void Append(JsonObject line)
    {
        try
        {
            // The user's name is among the events, so the log is the owner's alone, as all in the data folder is.
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly.FileMode;
            using var file = new FileStream(path, options);
            file.Write(Encoding.UTF8.GetBytes(line.ToJsonString(Format) + "\n"));
        }
        catch (Exception error) when (FileStore.IsFailure(error))
        {
            Log.Warning($"An analytics event was lost: {error.Message}");
        }
    }
}
