namespace Orvenda.Engine.UI;

public interface IWheelHandler : IPointerHandler
{
    /// <returns>Whether the turn was used; otherwise it goes to the next handler up.</returns>
    bool OnWheel(Pointer pointer, float notches);
}
