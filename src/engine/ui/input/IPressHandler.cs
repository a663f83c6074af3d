namespace Orvenda.Engine.UI;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer);

    /// <summary>The press ended, or turned into a drag.</summary>
    void OnPointerUp(Pointer pointer);
}
