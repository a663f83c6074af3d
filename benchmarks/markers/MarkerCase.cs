using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>A frame, the right answer to it, what it shows in words, and what spoiled it.</summary>
internal sealed record MarkerCase(GreyImage Frame, Answer? Truth, string Scene, Change Change);
