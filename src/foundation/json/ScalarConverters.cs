using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenda.Collections;

/// <summary>A value that is read from the text of a JSON string, number or truth value, whichever of them was sent.</summary>
internal abstract class ScalarConverter<T> : JsonConverter<T>
{
    public sealed override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False => Encoding.UTF8.GetString(reader.ValueSpan),
            _ => null,
        };
        return text is not null && TryParse(text, options, out var value) ? value : throw new JsonException();
    }

    protected abstract bool TryParse(string text, JsonSerializerOptions options, out T value);
}

internal sealed class TextConverter : ScalarConverter<string>
{
    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override bool TryParse(string text, JsonSerializerOptions options, out string value)
    {
        value = text;
        return true;
    }
}

internal sealed class FlagConverter : ScalarConverter<bool>
{
    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);

    protected override bool TryParse(string text, JsonSerializerOptions options, out bool value) =>
        bool.TryParse(text switch { "0" => "false", "1" => "true", _ => text }, out value);
}

/// <summary>The app compares times with the local clock, so one that names its zone is converted to local time.</summary>
internal sealed class LocalTimeConverter : ScalarConverter<DateTime>
{
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override bool TryParse(string text, JsonSerializerOptions options, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out value);
}

/// <summary>Written as a number. The general reader also takes the name, in any case.</summary>
internal sealed class EnumConverter<T> : ScalarConverter<T> where T : struct, Enum
{
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));

    protected override bool TryParse(string text, JsonSerializerOptions options, out T value) =>
        Enum.TryParse(text, ignoreCase: true, out value) && (options.PropertyNameCaseInsensitive || long.TryParse(text, out _));
}
