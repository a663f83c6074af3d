using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>A frame and the right answer to it.</summary>
internal sealed record MarkerCase(GreyImage Frame, Answer? Truth);
