/*
 * Gives the cards that show an effect and EffectTemplates, which registers its template, one
 * string to agree on.
 */
namespace Velmora.Game;

/// <summary>The address keys of the effects that cards and bosses show.</summary>
public static class AttackEffect
{
    /// <summary>
    /// EffectTemplates cuts this many characters off a key and takes the rest as the art's name, so
    /// "res/battle/attack/bomb" draws "effects/bomb"; a key built without the prefix would lose
    /// part of its name.
    /// </summary>
    public const string Prefix = "res/battle/attack/";

    public const string Blizzard = Prefix + "blizzard";
    public const string Block = Prefix + "block";
    public const string Bomb = Prefix + "bomb";
    public const string Death = Prefix + "death";
    public const string Downgrade = Prefix + "downgrade";
    public const string Electricity = Prefix + "electricity";
    public const string ElementalBall = Prefix + "elementalBall";
    public const string Fire = Prefix + "fire";
    public const string Infect = Prefix + "infect";
    public const string Laser = Prefix + "laser";
    public const string Meteorite = Prefix + "meteorite";
    public const string Ninja = Prefix + "ninja";
    public const string Sandpit = Prefix + "sandpit";
    public const string Sword = Prefix + "sword";
    public const string Thorns = Prefix + "thorns";
    public const string Volcano = Prefix + "volcano";
}
