global using Text = System.Collections.Generic.Dictionary<string, string>;
using System.Text.Json;

namespace Orvenda.Sample;

/// <summary>Everything that is written in the town, from the embedded tables. A text maps language codes to wordings.</summary>
internal static class Texts
{
    private static readonly Dictionary<string, Text> s_all = Load();

    public static Text Get(string key) => s_all[key];

    public static Text? Find(string key) => s_all.GetValueOrDefault(key);

    /// <summary>Makes a value for each language out of that language's code and wording.</summary>
    public static Dictionary<string, T> Map<T>(this Text text, Func<string, string, T> map) =>
        text.ToDictionary(entry => entry.Key, entry => map(entry.Key, entry.Value));

    /// <summary>Runs two sentences together; Chinese puts no space between them.</summary>
    public static Text Then(this Text first, Text? second) =>
        second is null ? first : first.Map((language, wording) => wording + (language == "zh" ? "" : " ") + second[language]);

    private static Dictionary<string, Text> Load()
    {
        var assembly = typeof(Texts).Assembly;
        return assembly.GetManifestResourceNames().SelectMany(Table).ToDictionary();

        Dictionary<string, Text> Table(string name)
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            return JsonSerializer.Deserialize<Dictionary<string, Text>>(stream)!;
        }
    }
}
