namespace Orvenda.Sample;

/// <summary>A quest through a venue.</summary>
internal sealed record Route(int Id, string Key, Painter Picture, int Minutes, int Metres, Stage[] Stages);
