using System.Text.Json;

namespace Orvenda.Guide;

/// <summary>Reads records from texts that may be anything.</summary>
internal static class Records
{
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Parse<T>(string text) where T : class =>
        Json.Read<T>(text) ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    /// <summary>Whether a failure is one of bad content or of storage, as opposed to a fault of the program.</summary>
    public static bool IsBadData(Exception exception) =>
        exception is JsonException or InvalidDataException or IOException or UnauthorizedAccessException;

    /// <summary>Runs a read off the loop; a failed one is logged and gives nothing.</summary>
    public static async Task<T?> ReadOrLog<T>(Func<T> read) where T : class
    {
        try
        {
            return await Awaitable.Run(read);
        }
        catch (Exception exception) when (IsBadData(exception))
        {
            DebugLog.Exception(exception);
            return null;
        }
    }

    /// <summary>Runs a step that the rest can do without; its failure is logged.</summary>
    /// <returns>Whether the step succeeded.</returns>
    public static async Task<bool> Attempt(Func<Awaitable> step)
    {
        try
        {
            await step();
            return true;
        }
        catch (Exception exception) when (IsBadData(exception))
        {
            DebugLog.Exception(exception);
            return false;
        }
    }

    /// <inheritdoc cref="Attempt(Func{Awaitable})"/>
    public static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception) when (IsBadData(exception))
        {
            DebugLog.Exception(exception);
            return false;
        }
    }
}
