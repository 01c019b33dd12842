namespace Velmora;

/// <summary>A player as a screen shows them or a battle is given them. An absent value is not shown.</summary>
public sealed class UserInfo(
    string name, int? rank = null, int? coin = null, int? diamond = null, float? winRate = null, int? criticalDamage = null)
{
    public string Name { get; set; } = name;

    /// <summary>Trophies.</summary>
    public int? Rank { get; set; } = rank;

    public int? Coin { get; set; } = coin;

    public int? Diamond { get; set; } = diamond;

    /// <summary>From 0 to 1.</summary>
    public float? WinRate { get; set; } = winRate;

    public int? CriticalDamage { get; set; } = criticalDamage;
}
