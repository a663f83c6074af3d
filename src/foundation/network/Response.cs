using System.Text.Json;
using Orvenda.Engine.Device;

namespace Orvenda.Collections;

/// <summary>How a request ended, whichever way that was.</summary>
public sealed class Response
{
    /// <param name="skip">Makes an empty success, for a request that did not have to be sent.</param>
    internal Response(TransferResult? request, bool skip = false)
    {
        JSON = skip || request is null ? "" : Utf8.Decode(request.Body);
        Success = skip || request is { Error: null };
    }

    /// <summary>The body as far as it came, also that of a refusal.</summary>
    public string JSON { get; }

    public bool Success { get; }

    /// <summary>The server's reason for a failure; nothing when the body is something else, such as a web page.</summary>
    public ErrorData? Error => string.IsNullOrWhiteSpace(JSON) ? new("Request", "Unknown request error") : Convert<ErrorData>();

    /// <summary>Reads the body as a record. A body that does not read is logged and gives nothing.</summary>
    /// <param name="standart">(So spelt.) Whether to use the general reader and not the simple one.</param>
    public T? Convert<T>(bool standart = true)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(JSON))
                throw new JsonException("Failed to deserialize JSON. Reason - Is Null or WhiteSpace");
            return standart ? Json.Read<T>(JSON) : Json.ReadExact<T>(JSON);
        }
        catch (Exception error)
        {
            DebugLog.Exception(error);
            return default;
        }
    }
}
