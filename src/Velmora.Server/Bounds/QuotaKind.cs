namespace Velmora.Server.Bounds;

/// <summary>The kinds of call that one client address, and one player, may make only so often.</summary>
internal enum QuotaKind
{
    None,

    /// <summary>Logins and account links, each of which may make a player.</summary>
    Accounts,

    /// <summary>Uploads of saves and scores.</summary>
    Uploads,
}
