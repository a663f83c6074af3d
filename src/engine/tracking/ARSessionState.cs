namespace Orvenda.Engine.Tracking;

/// <summary>How far an <see cref="ARSession"/> has come.</summary>
public enum ARSessionState
{
    None,

    /// <summary>There is no camera, or it does not open.</summary>
    Unsupported,
    CheckingAvailability,

    /// <summary>Only on devices that fetch their AR support separately.</summary>
    NeedsInstall,
    Installing,

    /// <summary>Idle, because nothing holds an <see cref="ARSessionLease"/>.</summary>
    Ready,

    /// <summary>Waiting for the first picture.</summary>
    SessionInitializing,
    SessionTracking,
}
