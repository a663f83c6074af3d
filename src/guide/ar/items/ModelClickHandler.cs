using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>Turns a tap on a 3D object into an event. The object needs a collider for the tap to land.</summary>
public sealed class ModelClickHandler : Component, ITappable
{
    public Signal OnClick { get; } = new();

    public void OnTap() => OnClick.Invoke();
}
