namespace Orvenda.Sample;

/// <summary>A coin that floats where a visitor walks into it.</summary>
internal sealed record Coin(int Id, Partner Partner, Spot Spot)
{
    public Vector3 Position => Spot.Above(1.2f);
}

/// <summary>A local firm that hands out coins with its emblem.</summary>
/// <param name="Emblem">A polygon within the unit circle, Y up, whose every corner can be seen from the centre.</param>
internal sealed record Partner(int Id, string Key, SKColor Color, Vector2[] Emblem);
