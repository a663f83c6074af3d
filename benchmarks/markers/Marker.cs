using OpenCvSharp;

namespace Orvenda.Benchmarks;

/// <summary>A picture to learn, its printed width in metres, and what sort of picture it is, where that is known.</summary>
internal sealed record Marker(string Name, Mat Picture, float Width = 0.4f)
{
    public string Kind { get; init; } = "";
}
