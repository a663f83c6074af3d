using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvenda.Backend;

/// <summary>Short ways to read JSON that has passed the content check. Whatever is missing reads as empty.</summary>
internal static class Json
{
    /// <summary>Writes every script as it is, which keeps answers a third of their escaped size.</summary>
    public static JsonSerializerOptions Unescaped { get; } = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    extension(JsonNode? node)
    {
        public int Id => node.Integer("id") ?? -1;

        public int? Integer(string key) => (int?)node?[key];

        public string Text(string key) => (string?)node?[key] ?? "";

        public IEnumerable<JsonObject> Records(string key) => node?[key].Records() ?? [];

        public IEnumerable<JsonObject> Records() => (node as JsonArray)?.OfType<JsonObject>() ?? [];

        /// <summary>Sets a field and returns the same object.</summary>
        public JsonObject With(string key, JsonNode? value)
        {
            node![key] = value;
            return node.AsObject();
        }
    }

    /// <summary>A list of copies: a node can belong to one document only.</summary>
    public static JsonArray ToJsonArray(this IEnumerable<JsonNode?> nodes) =>
        [.. nodes.Select(node => node?.Parent is null ? node : node.DeepClone())];
}
