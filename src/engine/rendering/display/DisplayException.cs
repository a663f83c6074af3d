namespace Orvenda.Engine.Rendering;

/// <summary>There is nothing to draw on. The message is one line, fit to show to the user.</summary>
public sealed class DisplayException(string message) : Exception(message);
