using System.Buffers;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Orvenda.Backend;

/// <summary>
/// Reads and writes lists of records, such as a venue's items, in parts side by side. Parsed whole, a long list's document
/// would also be built on an index as large as its text, borrowed from the runtime's shared pool of buffers and given
/// back to it, where it stays for long after.
/// </summary>
internal static class LongList
{
    /// <summary>A list of at least this many bytes is long.</summary>
    public const int Long = 512 * 1024;

    /// <summary>About how many bytes a part of the text takes.</summary>
    private const int Part = 128 * 1024;

    /// <summary>The fewest records that a part written takes, below which a thread of its own is not worth it.</summary>
    private const int FewestWritten = 64;

    /// <summary>
    /// The list that the text holds, or null if the text holds something else. A mistake is reported as the parse of the
    /// whole text would report it: the reader that divides the list into parts goes through all of it.
    /// </summary>
    public static JsonArray? Parse(byte[] text, JsonDocumentOptions options)
    {
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = options.MaxDepth });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            return null;
        var parts = new List<Range>();
        var (start, end) = (-1, 0);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (start < 0)
                start = (int)reader.TokenStartIndex;
            reader.Skip();
            end = (int)reader.BytesConsumed;
            if (end - start >= Part)
            {
                parts.Add(start..end);
                start = -1;
            }
        }
        if (start >= 0)
            parts.Add(start..end);

        // Only blank space may follow the list; the reader throws on anything else.
        reader.Read();

        // A mistake that the reader lets pass, such as a key given twice, is told from the first part that has one.
        var (parsed, mistakes) = (new JsonNode?[parts.Count][], new JsonException?[parts.Count]);
        Parallel.For(0, parts.Count, i =>
        {
            try
            {
                parsed[i] = ParsePart(text.AsSpan(parts[i]), options);
            }
            catch (JsonException mistake)
            {
                mistakes[i] = mistake;
            }
        });
        if (mistakes.FirstOrDefault(mistake => mistake is not null) is { } first)
            ExceptionDispatchInfo.Throw(first);
        return [.. parsed.SelectMany(entries => entries)];
    }

    /// <summary>The list's text, with every script as it is.</summary>
    public static byte[] Write(IReadOnlyList<JsonNode?> entries)
    {
        var parts = entries.Chunk(Math.Max(FewestWritten, entries.Count / Environment.ProcessorCount)).ToList();
        var written = new byte[parts.Count][];
        Parallel.For(0, parts.Count, i => written[i] = WritePart(parts[i]));

        // Each part is a list of its own: the lists' contents are joined into one.
        var text = new ArrayBufferWriter<byte>();
        text.Write("["u8);
        foreach (var (i, part) in written.Index())
        {
            if (i > 0)
                text.Write(","u8);
            text.Write(part.AsSpan(1..^1));
        }
        text.Write("]"u8);
        return text.WrittenSpan.ToArray();
    }

    /// <summary>The entries of a part, with the commas between them, made a list of their own and taken out of it.</summary>
    private static JsonNode?[] ParsePart(ReadOnlySpan<byte> part, JsonDocumentOptions options)
    {
        var list = new byte[part.Length + 2];
        (list[0], list[^1]) = ((byte)'[', (byte)']');
        part.CopyTo(list.AsSpan(1));
        var parsed = JsonNode.Parse(list, documentOptions: options)!.AsArray();
        var entries = parsed.ToArray();
        parsed.Clear();
        return entries;
    }

    private static byte[] WritePart(JsonNode?[] entries)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text, new JsonWriterOptions { Encoder = Json.Unescaped.Encoder }))
        {
            writer.WriteStartArray();
            foreach (var entry in entries)
            {
                if (entry is null)
                    writer.WriteNullValue();
                else
                    entry.WriteTo(writer);
            }
            writer.WriteEndArray();
        }
        return text.WrittenSpan.ToArray();
    }
}
