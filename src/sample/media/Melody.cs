namespace Orvenda.Sample;

/// <summary>A music-box tune, as a formula for ffmpeg's sound generator.</summary>
internal static class Melody
{
    // Three notes a second wander over a pentatonic scale; each is struck quickly and dies away.
    private const string Beat = "floor(3*t)";
    private const string Age = "mod(3*t,1)";
    private const string Degree = $"mod({Beat}*{Beat}+floor({Beat}/4),7)";
    private const string Pitch = $"392*pow(2,floor({Degree}*2.4)/12)";
    private const string Wave = $"0.25*sin(2*PI*{Pitch}*{Age}/3)*min(1,60*{Age})*pow(1-{Age},2)";

    /// <summary>The ffmpeg arguments that add the tune as an input.</summary>
    public static string[] Input(int seconds) => ["-f", "lavfi", "-i", $"aevalsrc='{Wave}':s=22050:d={seconds}"];
}
