using System.Globalization;

namespace Orvenda.Engine.Device;

/// <summary>
/// Small values by key. A change is on the disk when the call returns; one that cannot be written throws and is void.
/// </summary>
public sealed class Preferences(FileStore files, string path)
{
    private Dictionary<string, string> _values = files.ReadState<Dictionary<string, string>>(path);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        if (_values.GetValueOrDefault(key) != value)
            Commit(new(_values) { [key] = value });
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (HasKey(key))
            Commit(_values.Where(entry => entry.Key != key).ToDictionary());
    }

    private void Commit(Dictionary<string, string> values)
    {
        files.WriteState(path, values);
        _values = values;
    }
}
