namespace Orvenda.Engine.Navigation;

/// <summary>
/// The part of the plan that a look keeps to. Looks take it as a type argument, so that a look without bounds is compiled
/// without the tests.
/// </summary>
internal interface IBounds
{
    bool Holds(PlanPoint point);

    /// <summary>Whether a segment lies wholly outside.</summary>
    bool Misses(PlanPoint from, PlanPoint to);
}
