namespace Velmora.Server.Hosting;

/// <summary>Settings that the server cannot start with; the message names the file or the setting, and what to do.</summary>
public sealed class SettingsException(string message, Exception? cause = null) : Exception(message, cause);
