namespace Velmora.Game;

/// <summary>The sign-in service of a build that has none: everything succeeds at once.</summary>
public sealed class BasePlatform : IPlatform
{
    public Task<bool> Initialize(object? configuration = null) => Task.FromResult(true);

    public Task<bool> SignIn() => Task.FromResult(true);
}
