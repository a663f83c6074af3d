namespace Orvenda.Backend;

/// <summary>The six languages, and values that are given by language.</summary>
internal static class Languages
{
    public const string Default = "ru";

    /// <summary>In the order in which the app expects the parts of a zone's title.</summary>
    public static IReadOnlyList<string> Codes { get; } = ["ru", "en", "ar", "zh", "cv", "hi"];

    public static bool IsTranslated(JsonNode? node) =>
        node is JsonObject { Count: > 0 } variants && variants.All(variant => Codes.Contains(variant.Key));

    /// <summary>A copy with every translated value, at any depth, replaced by its form in one language.</summary>
    public static JsonNode? In(this JsonNode? node, string language) => node switch
    {
        JsonObject variants when IsTranslated(variants) =>
            (variants[language] ?? variants["en"] ?? variants[Default] ?? variants.First().Value).In(language),
        JsonObject record => new JsonObject(record.Select(field => KeyValuePair.Create(field.Key, field.Value.In(language)))),
        JsonArray list => list.Select(element => element.In(language)).ToJsonArray(),
        _ => node?.DeepClone(),
    };

    /// <summary>An object with one field for each language, named by its code and a suffix.</summary>
    public static JsonObject Spread(JsonNode? node, string suffix = "") =>
        new(Codes.Select(code => KeyValuePair.Create(code + suffix, node.In(code))));
}
