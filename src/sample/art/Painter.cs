namespace Orvenda.Sample;

/// <summary>Draws a picture.</summary>
internal delegate void Painter(Sketch sketch);
