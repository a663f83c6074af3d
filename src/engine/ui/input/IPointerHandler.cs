namespace Orvenda.Engine.UI;

/// <summary>A component that makes its object catch the pointer. Messages go to the nearest handler above the object hit.</summary>
public interface IPointerHandler;
