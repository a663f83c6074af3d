namespace Orvenda.Guide;

/// <summary>The panel that leads the visitor through the steps of a route with rides.</summary>
public interface IRoutePanel
{
    /// <summary>Lays out the steps of the path finder's route.</summary>
    void Fill(PathFinder pathFinder);

    void Show();

    void Hide();

    /// <summary>Forgets the steps.</summary>
    void Clear();

    /// <summary>The visitor stands by a lift, escalator or passage of the route: time to ask for the ride.</summary>
    void CallLift(WorldItemObject lift);
}
