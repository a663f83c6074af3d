namespace Orvenda.Guide;

/// <summary>Walking directions on the outdoor map.</summary>
public interface IWalkingRoute
{
    GPS SelectedTarget { get; set; }

    /// <summary>Asks for a route to the target when it is within a distance, or whatever the distance when forced.</summary>
    void Query(float maxDistance, bool force);
}
