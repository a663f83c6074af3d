/*
 * Asks espeak-ng for speech as WAV bytes, then has ffmpeg encode them, or the eight-second tune if
 * there are none, as Vorbis.
 */
using System.Text;

namespace Orvenda.Sample;

/// <summary>Makes the audio guide: speech where espeak-ng is installed, and a melody where it is not.</summary>
internal static class Narrator
{
    public static async Task WriteAsync(string file, string language, string text, CancellationToken cancellation)
    {
        var speech = await SpeakAsync(language, text, cancellation);
        string[] source = speech is null ? Melody.Input(seconds: 8) : ["-f", "wav", "-i", "-"];
        // Without speech the tune comes from the arguments alone; the null array converts to an
        // empty block of memory, so nothing is written to the input.
        await Tool.FfmpegAsync([.. source, "-c:a", "libvorbis", "-q:a", "2"], file,
            input => input.WriteAsync(speech, cancellation).AsTask(), cancellation);
    }

    /// <summary>
    /// Returns null when the program cannot start or exits with an error; a cancellation still
    /// reaches the caller.
    /// </summary>
    private static async Task<byte[]?> SpeakAsync(string language, string text, CancellationToken cancellation)
    {
        var voice = language == "zh" ? "cmn-latn-pinyin" : language;
        try
        {
            return await Tool.RunAsync("espeak-ng", ["-v", voice, "-s", "155", "-b", "1", "--stdin", "--stdout"],
                input => input.WriteAsync(Encoding.UTF8.GetBytes(text), cancellation).AsTask(), cancellation);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
