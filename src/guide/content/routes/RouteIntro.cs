using System.Text.Json.Serialization;

namespace Orvenda.Guide;

/// <summary>What is shown before a route or a stage begins.</summary>
public sealed class RouteIntro
{
    public IntroType type = IntroType.textintro;
    public string video = "";
    public string text1 = "";
    public string text2 = "";
    public string text3 = "";
    public string photo = "";

    /// <summary>The cached video, set by the media cache.</summary>
    [JsonIgnore] public string? VideoPath;
}
