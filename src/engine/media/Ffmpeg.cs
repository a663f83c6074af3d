using System.ComponentModel;
using System.Diagnostics;

namespace Orvenda.Engine.Media;

/// <summary>Runs the FFmpeg tools on one local input and reads what they write.</summary>
internal static class Ffmpeg
{
    /// <summary>Self-contained formats only: a playlist under a video's name could open any other file or address.</summary>
    private const string Formats = "mov,matroska,avi,ogg,mp3,wav,flac,aac";

    /// <summary>Runs <paramref name="tool"/> on a file. However this ends, the process is gone by then.</summary>
    /// <param name="before">Options that apply to the input.</param>
    /// <param name="after">Options that describe the output.</param>
    /// <param name="read">Reads the output to its end, off the loop.</param>
    public static Task<T> ReadFile<T>(
        string tool, string[] before, string path, string[] after, Func<Stream, Task<T>> read, CancellationToken cancellation) =>
        Task.Run(
            () => File.Exists(path)
                ? Run(tool, [.. before, "-protocol_whitelist", "file", "-i", $"file:{path}", .. after], null, read, cancellation)
                : throw new MediaException($"There is no file {path}."),
            cancellation);

    /// <summary>Runs the decoder on the contents of a stream. Caching lets it seek, which some formats need.</summary>
    public static Task<T> ReadStream<T>(Func<Stream> open, string[] after, Func<Stream, Task<T>> read) =>
        Task.Run(async () =>
        {
            await using var input = open();
            string[] source = ["-protocol_whitelist", "cache,pipe", "-read_ahead_limit", "-1", "-i", "cache:pipe:0"];
            return await Run("ffmpeg", [.. source, .. after], input, read, CancellationToken.None);
        });

    private static async Task<T> Run<T>(
        string tool, string[] arguments, Stream? input, Func<Stream, Task<T>> read, CancellationToken cancellation)
    {
        using var process = Start(tool, ["-v", "error", "-format_whitelist", Formats, .. arguments]);
        var complaint = LastLine(process.StandardError);
        var feeding = Feed(process.StandardInput.BaseStream, input);
        try
        {
            await using var stopping = cancellation.Register(process.Kill);
            await using var output = process.StandardOutput.BaseStream;
            var result = await read(output);
            await process.WaitForExitAsync(CancellationToken.None);
            cancellation.ThrowIfCancellationRequested();
            return process.ExitCode == 0 ? result : throw new MediaException($"Cannot decode: {await complaint}");
        }
        finally
        {
            process.Kill();
            await Task.WhenAll(process.WaitForExitAsync(CancellationToken.None), feeding, complaint);
        }
    }

    private static Process Start(string tool, string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo(tool, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception exception)
        {
            throw new MediaException($"Cannot start {tool}; is it installed?", exception);
        }
    }

    private static async Task Feed(Stream pipe, Stream? input)
    {
        try
        {
            await using (pipe)
                await (input ?? Stream.Null).CopyToAsync(pipe);
        }
        catch (IOException)
        {
            // The tool stopped reading; its exit code says why.
        }
    }

    private static async Task<string> LastLine(StreamReader errors)
    {
        using (errors)
        {
            var last = "";
            while (await errors.ReadLineAsync() is { } line)
                last = line;
            return last;
        }
    }
}
