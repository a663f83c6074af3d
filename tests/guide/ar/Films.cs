using System.Diagnostics;

namespace Orvenda.Guide.Tests.AR;

/// <summary>Short films, of one colour or moving, made for a test.</summary>
internal static class Films
{
    public static string Record(TempFolder folder, string colour) => Make(folder[$"{colour}.mp4"], $"color={colour}:s=64x64:d=3");

    /// <summary>A film whose every frame differs from the one before: a test picture with a running counter.</summary>
    public static string Moving(TempFolder folder) => Make(folder["moving.mp4"], "testsrc=s=64x64:r=25:d=4");

    private static string Make(string path, string source)
    {
        using var process = Process.Start("ffmpeg", ["-nostdin", "-v", "error", "-f", "lavfi", "-i", source, path])!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return path;
    }
}
