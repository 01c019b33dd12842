namespace Velmora.Game;

/// <summary>The address keys of the icons that buffs show on their bearers.</summary>
public static class BuffIcon
{
    public const string Prefix = "res/battle/buff/";

    public const string Absorb = Prefix + "absorb";
    public const string Blizzard = Prefix + "blizzard";
    public const string Freeze = Prefix + "freeze";
    public const string HurtAdd = Prefix + "hurtAdd";
    public const string Infect = Prefix + "infect";
    public const string Poison = Prefix + "poison";
    public const string Sleep = Prefix + "sleep";
    public const string Slow = Prefix + "slow";
    public const string Time = Prefix + "time";
}
