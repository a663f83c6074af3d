/*
 * Lets a component receive clicks, as a handler HitTester can look up.
 */
namespace Orvenda.Engine.UI;

public interface IClickHandler : IPointerHandler
{
    void OnClick(Pointer pointer);
}
