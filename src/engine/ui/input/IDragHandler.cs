namespace Orvenda.Engine.UI;

public interface IDragHandler : IPointerHandler
{
    /// <summary>Whether to take a drag that sets off in this direction; a refused one goes to the next handler up.</summary>
    bool WantsDrag(Vector2 direction);

    void OnDragBegin(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer);
}
