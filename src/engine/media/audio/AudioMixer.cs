namespace Orvenda.Engine.Media;

/// <summary>Adds up the sounds that are playing. The loop says which they are; the sound card's thread takes the sum.</summary>
public static class AudioMixer
{
    /// <summary>A sound card's clock is not quite the loop's. A voice that strays further than this is put back.</summary>
    private const double MaxDriftSeconds = 0.15;

    private static readonly Lock s_lock = new();
    private static readonly List<Voice> s_voices = [];

    /// <summary>Raised on the loop when there is something new to hear.</summary>
    internal static event Action? Woken;

    /// <summary>The app's own volume, from 0 to 1. The system's volume is left to the user.</summary>
    public static float Gain { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    internal static bool IsIdle
    {
        get
        {
            lock (s_lock)
                return s_voices.Count == 0;
        }
    }

    internal static void Add(Voice voice)
    {
        lock (s_lock)
        {
            voice.Cursor = SampleAt(voice.Seconds);
            if (!s_voices.Contains(voice))
                s_voices.Add(voice);
        }
        Woken?.Invoke();
    }

    internal static void Remove(Voice voice)
    {
        lock (s_lock)
            s_voices.Remove(voice);
    }

    /// <summary>Keeps a voice in step with whatever else follows the loop's clock.</summary>
    internal static void Align(Voice voice)
    {
        var due = SampleAt(voice.Seconds);
        lock (s_lock)
        {
            if (Math.Abs(voice.Cursor - due) > SampleAt(MaxDriftSeconds))
                voice.Cursor = due;
        }
    }

    /// <summary>Fills a buffer with the next left and right samples, from -1 to 1.</summary>
    internal static void Mix(Span<float> output)
    {
        output.Clear();
        lock (s_lock)
        {
            foreach (var voice in s_voices)
            {
                var rest = voice.Clip.Samples[Math.Min(voice.Cursor, voice.Clip.Samples.Length)..];
                var scale = Gain * voice.Volume / -short.MinValue;
                for (var i = 0; i < Math.Min(rest.Length, output.Length); i++)
                    output[i] += rest[i] * scale;
                voice.Cursor += output.Length;
            }
            s_voices.RemoveAll(static voice => voice.Cursor >= voice.Clip.Samples.Length);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    private static int SampleAt(double seconds) => (int)(seconds * AudioClip.SampleRate) * AudioClip.Channels;
}
