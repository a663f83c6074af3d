using OpenCvSharp;

namespace Orvenda.Benchmarks;

internal sealed record Marker(string Name, Mat Picture, float Width = 0.4f);
