namespace Orvenda.Engine.Rendering;

/// <summary>A component on or above a collider that wants the taps on it which the user interface did not take.</summary>
public interface ITappable
{
    void OnTap();
}
