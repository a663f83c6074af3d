using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvenda.Collections;

/// <summary>
/// Binds the public fields of a record and never its properties, whose names often differ from a field's only in case.
/// Unknown keys are ignored. A field keeps its initial value when its key is missing, or is null and the field is not nullable.
/// A <see cref="JsonConstructorAttribute"/> constructor takes the keys named like its parameters, and fields take the rest.
/// <see cref="JsonIgnoreAttribute"/>, <see cref="JsonPropertyNameAttribute"/> and <see cref="IJsonOnDeserialized"/> are honoured.
/// </summary>
internal sealed class RecordConverter<T> : JsonConverter<T> where T : notnull
{
    private readonly RecordField[] _fields = [.. RecordField.AllOf(typeof(T))];
    private readonly ConstructorInfo? _constructor;
    private readonly ParameterInfo[] _parameters;

    /// <summary>The keys and types of the parameters, followed by those of the fields.</summary>
    private readonly (string Key, Type Type)[] _slots;

    public RecordConverter()
    {
        _constructor = typeof(T).GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .OrderByDescending(constructor => constructor.IsDefined(typeof(JsonConstructorAttribute)))
            .ThenBy(constructor => constructor.GetParameters().Length)
            .FirstOrDefault(constructor => !typeof(T).IsValueType || constructor.IsDefined(typeof(JsonConstructorAttribute)));
        _parameters = _constructor?.GetParameters() ?? [];
        _slots = [.. _parameters.Select(entry => (entry.Name!, entry.ParameterType)),
            .. _fields.Select(entry => (entry.Key, entry.Type))];
    }

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected an object for {typeof(T).Name}.");

        var values = new (bool Found, object? Value)[_slots.Length];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var slot = Find(reader.GetString()!, options.PropertyNameCaseInsensitive);
            reader.Read();
            if (slot < 0)
                reader.Skip();
            else
                values[slot] = (true, Json.WithoutNulls(ReadValue(ref reader, slot, options)));
        }

        object?[] arguments =
            [.. _parameters.Select((entry, i) => values[i].Value ?? (entry.HasDefaultValue ? entry.DefaultValue : null))];
        var record =
            _constructor?.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null) ?? Activator.CreateInstance<T>();
        foreach (var (i, field) in _fields.Index())
        {
            var (found, value) = values[_parameters.Length + i];
            if (found && (value is not null || field.IsNullable))
                field.Set(record, value);
        }
        (record as IJsonOnDeserialized)?.OnDeserialized();
        return (T)record;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var field in _fields)
        {
            writer.WritePropertyName(field.Key);
            JsonSerializer.Serialize(writer, field.Get(value), options);
        }
        writer.WriteEndObject();
    }

    private int Find(string key, bool ignoreCase)
    {
        var exact = Array.FindIndex(_slots, slot => slot.Key == key);
        return exact >= 0 || !ignoreCase
            ? exact
            : Array.FindIndex(_slots, slot => slot.Key.Equals(key, StringComparison.OrdinalIgnoreCase));
    }

    private object? ReadValue(ref Utf8JsonReader reader, int slot, JsonSerializerOptions options)
    {
        try
        {
            return reader.TokenType == JsonTokenType.Null
                ? null
                : JsonSerializer.Deserialize(ref reader, _slots[slot].Type, options);
        }
        catch (JsonException error)
        {
            throw new JsonException($"{typeof(T).Name}.{_slots[slot].Key}: {error.Message}", error);
        }
    }
}
