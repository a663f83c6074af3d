namespace Orvenda.Engine.Tracking;

/// <summary>Where an <see cref="ARSession"/> gets its pictures. Every member is called on the frame loop.</summary>
public interface ICameraSource
{
    /// <summary>Whether the camera opens. On a desktop this is the camera permission.</summary>
    Task<bool> CanOpenAsync();

    void Start();

    /// <summary>Releases the camera and its pictures. It may be started again.</summary>
    void Stop();

    /// <summary>
    /// Asked at the start of every frame between start and stop: the newest picture, which stays valid until the next one,
    /// or nothing when there is no new one.
    /// </summary>
    CameraFrame? NextFrame();

    /// <summary>The pixels of the latest frame, which the caller disposes. Asked only when the tracker has time for them.</summary>
    GreyImage ReadPixels();
}
