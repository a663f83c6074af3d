namespace Orvenda.Engine;

/// <summary>The platform log. The host decides where its lines go; it may be written from any thread.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>Whether this is a development run, in which diagnostic lines are wanted.</summary>
    public static bool IsDevelopmentRun { get; set; }

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception exception) => Written?.Invoke(LogLevel.Exception, exception.ToString());

    /// <summary>Runs a step whose failure must not stop the steps after it.</summary>
    public static void Guard<T>(T subject, Action<T> step)
    {
        try
        {
            step(subject);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
