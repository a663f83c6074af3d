using Orvenda.Engine.Media;

namespace Orvenda.Guide;

// The built-in sounds and translation tables.
public sealed partial class DATA
{
    private readonly Dictionary<string, AudioClip> _clips = [];

    public AudioClip Coin => Clip("Coin");

    public AudioClip Calibration => Clip("Calibration");

    public AudioClip LocalizedCalibrationClip => SpokenClip("Calibration", LangCode);

    public AudioClip LocalizedStageStartClip => SpokenClip("StageStart", LangCode);

    public AudioClip LocalizedEndPointClip => SpokenClip("EndPoint", LangCode);

    public AudioClip LocalizedLiftExitClip => SpokenClip("LiftExit", LangCode);

    /// <summary>The translation table of a language: a JSON object of key to text.</summary>
    public static string BuiltInTable(string code)
    {
        using var reader = new StreamReader(typeof(DATA).Assembly.GetManifestResourceStream($"assets/translations/{code}.json")
            ?? throw new ArgumentException($"There is no translation table for '{code}'.", nameof(code)));
        return reader.ReadToEnd();
    }

    /// <summary>One of the spoken prompts in a given language.</summary>
    public AudioClip SpokenClip(string name, string code) => Clip($"{name}.{code}");

    private AudioClip Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            _clips[name] = clip = AudioClip.FromResource(typeof(DATA).Assembly, $"assets/sounds/{name}.ogg");
        return clip;
    }
}
