using static Orvenda.Backend.Shapes;

namespace Orvenda.Backend;

/// <summary>
/// The longest text that content may hold. The assistant searches and quotes every description, and a text of many
/// megabytes, by mistake or on purpose, would make each of its answers slow.
/// </summary>
internal static class TextLimit
{
    /// <summary>Some hundred pages, in characters.</summary>
    public const int Longest = 200_000;

    public static void Check(JsonNode value, ContentReader reader)
    {
        if (Is(value, out string? text) && text!.Length > Longest)
            reader.Report(value, $"a text of {text.Length} characters is longer than the {Longest} that one may have");
    }
}
