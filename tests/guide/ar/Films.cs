using System.Diagnostics;

namespace Orvenda.Guide.Tests.AR;

/// <summary>Short films of one colour, made for a test.</summary>
internal static class Films
{
    public static string Record(TempFolder folder, string colour)
    {
        var path = folder[$"{colour}.mp4"];
        using var process = Process.Start("ffmpeg", ["-nostdin", "-v", "error", "-f", "lavfi", "-i", $"color={colour}:s=64x64:d=3", path])!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return path;
    }
}
