namespace Everward.Dev.Driver;

/// <summary>The game did not do what the driver expected, or one of its handlers threw.</summary>
public sealed class DriverException(string message, Exception? inner = null) : Exception(message, inner);
