namespace Velmora.Game;

/// <summary>The beginnings of the address keys that end in an id or a battlefield's name.</summary>
public static class BattleAssetPrefix
{
    public const string PortalPrefix = "portal/gate_";
    public const string BattlefieldPrefix = "Battlefield/";
    public const string BossPrefix = "Battle/Boss/";
    public const string CardPrefix = "Battle/Card/";
}
