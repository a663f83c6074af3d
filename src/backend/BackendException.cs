namespace Orvenda.Backend;

/// <summary>The backend cannot start. The message says why, in words meant for whoever started it.</summary>
public sealed class BackendException(string message, Exception? cause = null) : Exception(message, cause);
