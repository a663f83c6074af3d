namespace Orvenda.Desktop;

/// <summary>The program cannot start. The message is one line for whoever started it.</summary>
public sealed class StartException(string message) : Exception(message);
