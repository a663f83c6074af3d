namespace Orvenda.Engine.Navigation;

/// <summary>A place where the walls jut into the open area: the only kind of place at which a shortest path bends.</summary>
/// <param name="Edge">The wall that starts here.</param>
/// <param name="Ahead">The direction of that wall.</param>
/// <param name="Behind">The direction back along the wall that ends here.</param>
internal readonly record struct Corner(Spot Spot, int Edge, PlanPoint Ahead, PlanPoint Behind)
{
    /// <summary>The range of directions in which a taut path can pass with the walls on one hand (0 is the right).</summary>
    public (PlanPoint Right, PlanPoint Left) Tangents(int hand) => hand == 0 ? (Ahead, -Behind) : (-Ahead, Behind);

    /// <summary>On which hand a path in some direction has the walls as it passes; -1 if it would run into them.</summary>
    public int Hand(PlanPoint direction) => (Ahead.Cross(direction), Behind.Cross(direction)) switch
    {
        ( >= 0, >= 0) => 0,
        ( <= 0, <= 0) => 1,
        _ => -1,
    };
}
