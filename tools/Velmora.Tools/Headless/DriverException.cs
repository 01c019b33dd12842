namespace Velmora.Tools;

/// <summary>The game did not do what a script or a test expected. The message ends with what was on screen.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
