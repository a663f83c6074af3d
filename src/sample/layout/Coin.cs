namespace Orvenda.Sample;

/// <summary>A coin that floats where a visitor walks into it.</summary>
internal sealed record Coin(int Id, Partner Partner, Spot Spot)
{
    public Vector3 Position => Spot.Above(1.2f);
}
