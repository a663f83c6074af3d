namespace Orvenda.Sample;

/// <summary>A local firm that hands out coins with its emblem.</summary>
/// <param name="Emblem">A polygon within the unit circle, Y up, whose every corner can be seen from the centre.</param>
internal sealed record Partner(int Id, string Key, SKColor Color, Vector2[] Emblem);
