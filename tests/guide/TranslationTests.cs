using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orvenda.Guide.Tests;

public sealed partial class TranslationTests
{
    /// <summary>Every language has every key, says something for it, and leaves the same gaps for the same values.</summary>
    [Fact]
    public void The_six_tables_have_the_same_keys_and_placeholders()
    {
        var tables = DATA.Codes.ToDictionary(code => code,
            code => JsonSerializer.Deserialize<Dictionary<string, string>>(DATA.BuiltInTable(code))!);
        var keys = tables.Values.SelectMany(table => table.Keys).ToHashSet();

        var problems =
            from code in DATA.Codes
            from key in keys.Order(StringComparer.Ordinal)
            let text = tables[code].GetValueOrDefault(key)
            let english = tables["en"].GetValueOrDefault(key) ?? ""
            where text is null || text.Trim().Length == 0 || !Placeholders(text).SetEquals(Placeholders(english))
            select text is null ? $"{code} lacks {key}"
                : text.Trim().Length == 0 ? $"{code} leaves {key} empty"
                : $"{code} {key}: {{{string.Join(", ", Placeholders(text))}}} where English has {{{string.Join(", ", Placeholders(english))}}}";

        Assert.Empty(problems);
    }

    /// <summary>The built-in sights are named in each language, and stand at the same places under the same ids.</summary>
    [Fact]
    public void The_built_in_points_of_interest_are_named_in_every_language()
    {
        var assembly = typeof(POI.BuiltInPoints).Assembly;
        JsonElement[] Points(string code)
        {
            using var stream = assembly.GetManifestResourceStream(code == "en" ? "assets/poi/points.json" : $"assets/poi/points.{code}.json");
            Assert.NotNull(stream);
            return [.. JsonDocument.Parse(stream).RootElement.EnumerateArray()];
        }
        // The categories are named in each language too, as the venues' are, so only their number is the same.
        string Place(JsonElement point) => $"{point.GetProperty("ID")} {point.GetProperty("gps")} {point.GetProperty("type").GetArrayLength()}";

        var english = Points("en");
        foreach (var code in DATA.Codes.Where(code => code != "en"))
        {
            var points = Points(code);
            Assert.Equal(english.Select(Place), points.Select(Place));
            Assert.All(points.Zip(english), pair =>
                Assert.NotEqual(pair.Second.GetProperty("name").GetString(), pair.First.GetProperty("name").GetString()));
        }
    }

    private static HashSet<string> Placeholders(string text) =>
        [.. PlaceholderPattern().Matches(text).Select(match => match.Groups[1].Value)];

    /// <summary>A format item such as {0} or {2:HH:mm}: the index is what must match.</summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();
}
