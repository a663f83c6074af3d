using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>How far a venue's downloaded content lags behind the backend's.</summary>
public readonly record struct UpdateFlags(bool Major, bool Minor, bool Patch)
{
    /// <summary>There is an update to offer.</summary>
    public bool Any => Major || Minor || Patch;

    public static UpdateFlags operator |(UpdateFlags left, UpdateFlags right) =>
        new(left.Major || right.Major, left.Minor || right.Minor, left.Patch || right.Patch);

    /// <summary>The stored form, such as "False|True|False".</summary>
    public override string ToString() => $"{Major}|{Minor}|{Patch}";

    internal static UpdateFlags Load(int venueID)
    {
        var parts = Utility.PlayerValueString(Key(venueID), default(UpdateFlags).ToString()).Split('|');
        return new(IsSet(0), IsSet(1), IsSet(2));

        bool IsSet(int index) => bool.TryParse(parts.ElementAtOrDefault(index), out var set) && set;
    }

    internal void Save(int venueID) => Platform.Preferences.SetString(Key(venueID), ToString());

    private static string Key(int venueID) => $"{venueID}_Version";
}
