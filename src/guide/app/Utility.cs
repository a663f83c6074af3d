using System.Diagnostics.CodeAnalysis;
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>Small helpers for texts, category colours and spawned objects.</summary>
public static class Utility
{
    private const string Ellipsis = "...";

    /// <summary>The colour of each venue category, by its id.</summary>
    public static IReadOnlyDictionary<int, Color> Colors { get; } = new Dictionary<int, Color>
    {
        [0] = Color.FromBytes(104, 125, 246),
        [1] = Color.FromBytes(255, 100, 100),
        [2] = Color.FromBytes(100, 255, 100),
        [3] = Color.FromBytes(255, 150, 50),
        [4] = Color.FromBytes(200, 100, 255),
        [5] = Color.FromBytes(165, 100, 50),
    };

    public static Color GetCurrentCategoryColor(LocationType? locationType) =>
        Colors.GetValueOrDefault(locationType?.id ?? -1, Color.Black);

    /// <summary>The second text, unless it is blank.</summary>
    [return: NotNullIfNotNull(nameof(first))]
    public static string? NoEmptyString(string? first, string? second) => string.IsNullOrWhiteSpace(second) ? first : second;

    /// <summary>Cuts a text to a length that includes the ellipsis.</summary>
    [return: NotNullIfNotNull(nameof(message))]
    public static string? CutString(string? message, int characters, bool addEllipsis)
    {
        if (string.IsNullOrEmpty(message) || characters >= message.Length)
            return message;
        if (characters <= 0)
            return "";
        return addEllipsis ? SafeArea.WithEllipsis(message[..Math.Max(characters - Ellipsis.Length, 0)]) : message[..characters];
    }

    /// <summary>
    /// Puts values into the numbered places of a translated text ("{0}", "{1}", ...). The texts may come from the backend,
    /// so a stray or unknown brace stays as it is instead of failing as a format string would.
    /// </summary>
    public static string FillPlaceholders(string pattern, params ReadOnlySpan<string> values)
    {
        for (var i = 0; i < values.Length; i++)
            pattern = pattern.Replace($"{{{i}}}", values[i], StringComparison.Ordinal);
        return pattern;
    }

    /// <summary>Capitalises a text of three letters or more.</summary>
    public static string GetNormalizedString(string text) => text.Length < 3 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>Whether a category is in the list in any language.</summary>
    public static bool IsValidCategory(List<string>? categories, string categoryKey) =>
        categories is not null
        && API.FILTER_TRANSLATIONS.TryGetValue(categoryKey, out var translation)
        && translation.List.Intersect(categories).Any();

    /// <summary>A distance in whole metres or, beyond a thousand, whole kilometres.</summary>
    public static string GetDistanceString(double distance)
    {
        var (value, unit) = distance > 1000 ? (distance / 1000, "KM") : (distance, "M");
        return $"{Math.Round(value, MidpointRounding.AwayFromZero):F0} {DATA.Required.LangValue(unit)}";
    }

    /// <summary>Destroys the objects of a map of scene objects or components, and empties it.</summary>
    public static void ClearDictionary<T>(Dictionary<string, T> dictionary) where T : class
    {
        ClearList([.. dictionary.Values]);
        dictionary.Clear();
    }

    /// <summary>Destroys the objects of a list of scene objects or components, and empties it.</summary>
    public static void ClearList<T>(List<T> list) where T : class
    {
        foreach (var element in list.ToArray())
            (element as SceneObject ?? (element as Component)?.Owner)?.Destroy();
        list.Clear();
    }

    /// <summary>Destroys all children but the first <paramref name="saveCount"/>.</summary>
    public static void ClearParent(SceneObject parent, int saveCount = 0) => ClearList([.. parent.Children.Skip(saveCount)]);

    /// <summary>A text preference, which is created with its default when it is absent.</summary>
    public static string PlayerValueString(string key, string defaultValue)
    {
        if (!Platform.Preferences.HasKey(key))
            Platform.Preferences.SetString(key, defaultValue);
        return Platform.Preferences.GetString(key, defaultValue);
    }

    /// <summary>Frees the pictures and models that nothing refers to any more, without holding up the frame.</summary>
    public static Awaitable ReleaseUnusedAssets() => Awaitable.Run(() =>
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        GC.WaitForPendingFinalizers();
        NativeHeap.Trim();
    });
}
