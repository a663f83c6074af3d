namespace Orvenda.Engine.Tracking;

/// <summary>
/// A camera carried by a simulated visitor, such as a desktop's walk-through of a venue. A real visitor rides a lift
/// on their own; this one has to be taken along when the app confirms the ride.
/// </summary>
public interface ICarriedCamera
{
    /// <summary>Takes the visitor to a floor, by the lift or escalator nearest them; false for a floor that is not there.</summary>
    bool TakeRide(string floor);
}
