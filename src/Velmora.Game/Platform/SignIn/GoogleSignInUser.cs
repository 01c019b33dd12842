namespace Velmora.Game;

/// <summary>A signed-in user. It holds credentials, so it is a class with no text form that could end up in a log.</summary>
public sealed class GoogleSignInUser
{
    public string UserId { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string Email { get; init; } = "";
    public string ImageUrl { get; init; } = "";
    public string IdToken { get; init; } = "";
    public string AuthCode { get; init; } = "";
}
