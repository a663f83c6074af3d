namespace Orvenda.Collections;

/// <summary>The body that the backend sends with a refusal.</summary>
public sealed class ErrorData(string? type = null, string? message = null)
{
    public string Type = type ?? "";
    public string Message = message ?? "";

    public ErrorData() : this(null) { }

    public static ErrorData Empty => new();

    public bool IsNull => string.IsNullOrWhiteSpace(Type);

    public override string ToString() => $"Error: {Type} - {Message}";
}
