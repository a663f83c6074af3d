namespace Orvenda.Backend;

/// <summary>A map that would take too long or too much memory to find walks on. The message says why, of the map.</summary>
internal sealed class MapTooLargeException(string reason) : Exception(reason);
