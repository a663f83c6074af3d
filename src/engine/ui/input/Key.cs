namespace Orvenda.Engine.UI;

/// <summary>The keys that mean something to the app. Letters are named by their place on the keyboard.</summary>
public enum Key
{
    Escape, Tab, Enter, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    Shift, A, C, D, S, V, W, X,
}
