/*
 * Wraps a reflected field so that RecordConverter can get and set it by key, while
 * ConverterFactory treats a type as a record only if AllOf yields something.
 */
using System.Reflection;
using System.Text.Json.Serialization;

namespace Orvenda.Collections;

/// <summary>A public field of a record under its JSON key.</summary>
internal sealed class RecordField(FieldInfo info)
{
    public string Key { get; } = info.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? info.Name;

    public Type Type => info.FieldType;

    /// <summary>
    /// A field declared without nullable annotations has an unknown state and counts as nullable,
    /// so a JSON null overwrites it.
    /// </summary>
    public bool IsNullable { get; } = new NullabilityInfoContext().Create(info).WriteState != NullabilityState.NotNull;

    public static IEnumerable<RecordField> AllOf(Type type) =>
        from info in type.GetFields(BindingFlags.Public | BindingFlags.Instance)
        where !info.IsDefined(typeof(JsonIgnoreAttribute))
        select new RecordField(info);

    public object? Get(object record) => info.GetValue(record);

    public void Set(object record, object? value) => info.SetValue(record, value);
}
