using System.Globalization;
using System.Text.Json;

namespace Orvenda.Collections;

/// <summary>The app compares times with the local clock, so one that names its zone is converted to local time.</summary>
internal sealed class LocalTimeConverter : ScalarConverter<DateTime>
{
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override bool TryParse(string text, JsonSerializerOptions options, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out value);
}
