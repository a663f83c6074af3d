using System.Text.RegularExpressions;

namespace Orvenda.Desktop;

/// <summary>The log on standard error: warnings and errors always, information in a development run.</summary>
internal static partial class ConsoleLog
{
    public static void Write(LogLevel level, string message)
    {
        if (level > LogLevel.Info || Log.IsDevelopmentRun)
            Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {ColourTags().Replace(message, "")}");
    }

    [GeneratedRegex("<color=#[0-9A-Fa-f]+> ?|</color>")]
    private static partial Regex ColourTags();
}
