namespace Velmora;

/// <summary>A class of the application's native package. A desktop build has no such package, so every call fails.</summary>
internal sealed class NativeClass(string name)
{
    public string FullName => $"{BuildSettings.Identifier}.{name}";

    public void CallStatic(string method, params object?[] arguments) => CallStatic<object>(method, arguments);

    public T CallStatic<T>(string method, params object?[] arguments) => throw new MissingMethodException(FullName, method);

    /// <summary>Makes a call whose failure must not disturb the game; the result is then the default.</summary>
    public T? TryCallStatic<T>(string method, params object?[] arguments)
    {
        try
        {
            return CallStatic<T>(method, arguments);
        }
        catch (Exception failure)
        {
            Logs.Info(failure.Message);
            return default;
        }
    }

    public void TryCallStatic(string method, params object?[] arguments) => TryCallStatic<object>(method, arguments);
}
