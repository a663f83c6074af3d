namespace Orvenda.Collections;

/// <summary>The app's levelled log. It writes only in a development run.</summary>
public static class DebugLog
{
    private static readonly Color InfoLogColor = Color.White;
    private static readonly Color WarningLogColor = Color.FromBytes(255, 235, 4);
    private static readonly Color ErrorLogColor = new(1, 0, 0);
    private static readonly Color ExceptionLogColor = new(1, 0, 0);

    /// <summary>Raised with every line written.</summary>
    public static Signal<string> OnLogCalled { get; } = new();

    public static void Info(string? message) => Write(message, InfoLogColor, Log.Info);

    public static void Warning(string? message) => Write(message, WarningLogColor, Log.Warning);

    public static void Error(string? message) => Write(message, ErrorLogColor, Log.Error);

    public static void Exception(Exception? exception)
    {
        if (exception is not null)
            Write($"{exception.Message} @ {exception.StackTrace} @ {exception.Source}", ExceptionLogColor, Log.Error);
    }

    /// <summary>Logs one of two messages, as information or as an error. It never stops the program.</summary>
    public static void Assert(bool condition, string? positive, string? negative)
    {
        if (condition)
            Info(positive);
        else
            Error(negative);
    }

    private static void Write(string? message, Color color, Action<string> platformLog)
    {
        if (!Log.IsDevelopmentRun || string.IsNullOrWhiteSpace(message))
            return;

        var line = $"<color=#{color.ToHex()}> {message}</color>";
        platformLog(line);
        OnLogCalled.Invoke(line);
    }
}
