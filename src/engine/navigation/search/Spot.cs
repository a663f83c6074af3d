namespace Orvenda.Engine.Navigation;

/// <summary>A place on a walkable surface, and the cell that it is in.</summary>
internal readonly record struct Spot(int Cell, PlanPoint Point, float Height)
{
    public Vector3 Position => Point.AtHeight(Height);
}
