namespace Orvenda.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nobody handled.</summary>
    Exception,
}
