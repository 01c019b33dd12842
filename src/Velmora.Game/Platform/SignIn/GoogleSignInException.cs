namespace Velmora.Game;

/// <summary>A sign-in that the service refused, with the name of its status.</summary>
public sealed class GoogleSignInException(string status, string message) : Exception(message)
{
    public string Status => status;
}
