namespace Orvenda.Engine.Media;

/// <summary>A sound or video could not be read.</summary>
public sealed class MediaException(string message, Exception? cause = null) : IOException(message, cause);
