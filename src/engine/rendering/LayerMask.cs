/*
 * Holds layer membership in one integer, bit n for layer n: Of(0, 3) gives 9, and Contains(3)
 * tests the bit worth 8.
 */
namespace Orvenda.Engine.Rendering;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask Everything = new(~0);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(params IEnumerable<int> layers) => new(layers.Aggregate(0, (bits, layer) => bits | (1 << layer)));

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
