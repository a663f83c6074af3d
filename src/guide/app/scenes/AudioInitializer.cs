using Orvenda.Engine.Media;

namespace Orvenda.Guide;

/// <summary>Turns the app's own sound all the way up when it comes up; the system's volume is the user's.</summary>
public sealed class AudioInitializer : Component
{
    protected override void OnEnable() => AudioMixer.Gain = 1;
}
