namespace Orvenda.Guide;

/// <summary>Turns its object slowly about the vertical axis.</summary>
internal sealed class Spin : Component, IUpdatable
{
    public float DegreesPerSecond { get; init; } = 60;

    public void OnUpdate() => Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Rotations.Euler(0, DegreesPerSecond * Time.Delta, 0));
}
