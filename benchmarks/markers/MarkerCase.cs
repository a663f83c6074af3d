using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>A frame, the right answer to it, and what it shows in words.</summary>
internal sealed record MarkerCase(GreyImage Frame, Answer? Truth, string Scene);
