namespace Velmora.Game;

/// <summary>Proof of a sign-in. The user id is the game account's only credential: never log it.</summary>
public sealed class AccessToken(string userId)
{
    public string UserId => userId;
}
