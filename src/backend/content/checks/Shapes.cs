using System.Text.Json;

namespace Orvenda.Backend;

/// <summary>The vocabulary in which <see cref="Schema"/> describes the content files.</summary>
internal static class Shapes
{
    private const int PartLength = 200;

    public static Shape Flag { get; } =
        Expect("true or false", value => value.GetValueKind() is JsonValueKind.True or JsonValueKind.False);

    public static Shape Number { get; } = Expect("a number", value => Is(value, out float number) && float.IsFinite(number));

    public static Shape Integer { get; } = Expect("a whole number", value => Is(value, out int _));

    /// <summary>A text that is the same in every language.</summary>
    public static Shape Plain { get; } = Expect("a plain string", value => Is(value, out string? _)) + TextLimit.Check;

    /// <summary>A text or a media reference, either of them possibly by language.</summary>
    public static Shape Text { get; } = Translatable((value, reader) =>
    {
        if (Is(value, out string? _))
        {
            TextLimit.Check(value, reader);
            reader.ResolveMedia(value);
        }
        else
            reader.Report(value, $"expected a string, or an object of strings under {string.Join(", ", Languages.Codes)}");
    });

    public static Shape Texts { get; } = Translatable(List(Text));

    public static bool Is<T>(JsonNode? node, out T? result)
    {
        result = default;
        return node is JsonValue value && value.TryGetValue(out result);
    }

    public static Shape Expect(string expected, Func<JsonNode, bool> test) => (value, reader) =>
    {
        if (!test(value))
            reader.Report(value, $"expected {expected}");
    };

    public static Shape Between(int least, int most) =>
        Expect($"a whole number from {least} to {most}", value => Is(value, out int number) && number >= least && number <= most);

    public static Shape Id(string kind) => (value, reader) =>
    {
        if (Is(value, out int id) && id > 0)
            reader.Declare(kind, value);
        else
            reader.Report(value, "expected a whole number above 0");
    };

    /// <summary>The id of something declared elsewhere, or -1 for nothing.</summary>
    public static Shape Reference(string kind) => (value, reader) =>
    {
        Integer(value, reader);
        if (Is(value, out int id) && id != -1)
            reader.Refer(kind, value);
    };

    public static Shape Translatable(Shape shape) =>
        (value, reader) => (Languages.IsTranslated(value) ? Table(shape) : shape)(value, reader);

    /// <summary>
    /// A list without nulls. A long one, such as a venue's thousands of items, is checked in parts side by side, each by
    /// a branch of the reader, and the branches are merged in the list's order.
    /// </summary>
    public static Shape List(Shape element) => (value, reader) =>
    {
        if (value is not JsonArray list || list.Contains(null))
        {
            reader.Report(value, "expected a list, without nulls");
            return;
        }

        var entries = list.ToList();
        if (entries.Count < 2 * PartLength)
        {
            entries.ForEach(entry => element(entry!, reader));
            return;
        }
        var parts = entries.Chunk(PartLength).Select(part => (Entries: part, Reader: reader.Branch())).ToList();
        Parallel.ForEach(parts, part => Array.ForEach(part.Entries, entry => element(entry!, part.Reader)));
        parts.ForEach(part => reader.Merge(part.Reader));
    };

    /// <summary>An object with any keys.</summary>
    public static Shape Table(Shape element) => Fields(_ => element, required: []);

    /// <summary>An object with known keys. Each entry lists the keys of one shape; a key ending in "!" is required.</summary>
    public static Shape Record(params (string Keys, Shape Shape)[] entries)
    {
        var keys = entries.SelectMany(entry => entry.Keys.Split(' ').Select(key => (Name: key, entry.Shape))).ToList();
        var shapes = keys.ToDictionary(key => key.Name.TrimEnd('!'), key => key.Shape);
        return Fields(shapes.GetValueOrDefault, [.. keys.Where(key => key.Name.EndsWith('!')).Select(key => key.Name[..^1])]);
    }

    private static Shape Fields(Func<string, Shape?> shapeOf, string[] required) => (value, reader) =>
    {
        if (value is not JsonObject record)
        {
            reader.Report(value, "expected an object");
            return;
        }
        foreach (var key in required.Where(key => record[key] is null))
            reader.Report(record, $"\"{key}\" is missing");
        foreach (var (key, field) in record.ToList())
        {
            // A null would replace the app's default with nothing, so it is treated as a key left out.
            if (field is null)
                record.Remove(key);
            else if (shapeOf(key) is { } shape)
                shape(field, reader);
            else
                reader.Report(field, "this key is not known here");
        }
    };
}
