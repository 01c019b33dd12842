namespace Velmora.Game;

/// <summary>A sign-in service.</summary>
public interface IPlatform
{
    /// <summary>Prepares the service; true when it is usable.</summary>
    Task<bool> Initialize(object? configuration = null);

    /// <summary>True when a user is signed in afterwards.</summary>
    Task<bool> SignIn();
}
