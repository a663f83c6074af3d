using System.ComponentModel;
using System.Diagnostics;

namespace Orvenda.Sample;

/// <summary>Runs the outside programs that encode sound and video.</summary>
internal static class Tool
{
    /// <summary>Has ffmpeg write <paramref name="file"/>, the same bytes on every run.</summary>
    public static Task FfmpegAsync(string[] arguments, string file, Func<Stream, Task> feed, CancellationToken cancellation) =>
        RunAsync("ffmpeg", ["-v", "error", .. arguments, "-fflags", "+bitexact", "-flags", "+bitexact", file], feed, cancellation);

    /// <summary>Runs a program to its end, with <paramref name="feed"/> writing its input, and returns its output.</summary>
    /// <exception cref="IOException">The program is missing, or it failed.</exception>
    public static async Task<byte[]> RunAsync(string program, string[] arguments, Func<Stream, Task> feed, CancellationToken cancellation)
    {
        using var process = Start(program, arguments);
        try
        {
            using var output = new MemoryStream();
            var reading = process.StandardOutput.BaseStream.CopyToAsync(output, cancellation);
            var complaints = process.StandardError.ReadToEndAsync(cancellation);
            await FeedAsync(process.StandardInput.BaseStream, feed);
            await Task.WhenAll(reading, process.WaitForExitAsync(cancellation));
            return process.ExitCode == 0 ? output.ToArray() : throw new IOException($"{program} failed: {await complaints}");
        }
        finally
        {
            // After a cancellation it must not go on writing into a folder that is about to be deleted.
            process.Kill();
            await process.WaitForExitAsync(CancellationToken.None);
        }
    }

    private static async Task FeedAsync(Stream input, Func<Stream, Task> feed)
    {
        try
        {
            await using (input)
                await feed(input);
        }
        catch (IOException)
        {
            // It stopped reading; its exit code and its complaints say why.
        }
    }

    private static Process Start(string program, string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception error)
        {
            throw new IOException($"The sample town needs {program}, which could not be started.", error);
        }
    }
}
