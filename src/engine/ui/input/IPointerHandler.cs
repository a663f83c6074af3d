namespace Orvenda.Engine.UI;

/// <summary>A component that makes its object catch the pointer. Messages go to the nearest handler above the object hit.</summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer);

    /// <summary>The press ended, or turned into a drag.</summary>
    void OnPointerUp(Pointer pointer);
}

public interface IClickHandler : IPointerHandler
{
    void OnClick(Pointer pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>Whether to take a drag that sets off in this direction; a refused one goes to the next handler up.</summary>
    bool WantsDrag(Vector2 direction);

    void OnDragBegin(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer);
}

public interface IWheelHandler : IPointerHandler
{
    /// <returns>Whether the turn was used; otherwise it goes to the next handler up.</returns>
    bool OnWheel(Pointer pointer, float notches);
}
