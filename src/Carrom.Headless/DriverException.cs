namespace Carrom.Headless;

/// <summary>The game did not do what its driver needed, or logged an exception.</summary>
public sealed class DriverException(string message, Exception? inner = null) : Exception(message, inner);
