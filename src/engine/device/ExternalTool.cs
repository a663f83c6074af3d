using System.ComponentModel;
using System.Diagnostics;

namespace Orvenda.Engine.Device;

/// <summary>Runs one of the desktop's small command-line tools, never through a shell.</summary>
internal static class ExternalTool
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Returns what the tool printed, or nothing when it is not installed, fails or hangs.</summary>
    public static string? Run(string program, IEnumerable<string> arguments, string input = "")
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            process.StandardInput.Write(input);
            process.StandardInput.Close();

            // These tools print far less than a pipe holds, so they can end before anything is read.
            if (process.WaitForExit(Patience))
                return process.ExitCode == 0 ? process.StandardOutput.ReadToEnd() : null;
            process.Kill();
            return null;
        }
        catch (Exception error) when (error is Win32Exception or IOException)
        {
            return null;
        }
    }
}
