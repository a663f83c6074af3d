/*
 * Keeps no copy in memory: Add and Remove load the whole set from the preference, change it and
 * write it back, so each call sees what was last stored.
 */
using System.Globalization;
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>A set of ids kept in one preference as "5,7,9".</summary>
internal sealed class StoredIds(string key)
{
    public HashSet<int> Load()
    {
        HashSet<int> ids = [];
        foreach (var piece in Platform.Preferences.GetString(key, "").Split(','))
        {
            // Pieces that are not whole numbers are skipped, so "5,x,7" loads as 5 and 7.
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }
        return ids;
    }

    /// <summary>
    /// Union drops duplicates: adding 7 to "5,7" stores "5,7" again.
    /// </summary>
    public void Add(int id) => Save([.. Load().Union([id])]);

    public void Remove(IEnumerable<int> ids) => Save([.. Load().Except(ids)]);

    private void Save(List<int> ids)
    {
        // When the last id goes, the key is deleted instead of keeping a blank value.
        if (ids.Count > 0)
            Platform.Preferences.SetString(key, string.Join(',', ids.Select(id => id.ToString(CultureInfo.InvariantCulture))));
        else
            Platform.Preferences.DeleteKey(key);
    }
}
