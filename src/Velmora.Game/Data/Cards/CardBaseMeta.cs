/*
 * Holds one card row and works out battle values from it. Attack, attack speed and the two effects
 * each have a base, a step per level and a step per power, and the Calculate methods add these up
 * without changing the card. Parse fills the properties, with local functions that build column
 * names from a stem. Once the table is loaded, CacheCardRare groups the cards by rare, and chests
 * draw from those groups.
 */
namespace Velmora.Metas;

/// <summary>A card kind: its values, and how they grow with the card's level ("Class") and its power in battle.</summary>
public sealed partial class CardBaseMeta : MetaBase
{
    /// <summary>The family that a card belongs to.</summary>
    public enum Types
    {
        None,
        Magic,
        Physical,
        Debuff,
        Buff,
        Transform,
        Merge,
        Install,
    }

    /// <summary>How a card picks the enemy to shoot at.</summary>
    public enum Targets
    {
        None,
        Front,
        Random,
        Strongest,
    }

    public static MetaContext Context { get; } = new(MetaAsset.CardBase);

    public int ml_name { get; private set; }
    public int ml_desc { get; private set; }
    public int rare { get; private set; }
    public int rareDesc { get; private set; }
    public Types type { get; private set; }
    public Targets target { get; private set; }

    public long attack { get; private set; }
    public long attackClass { get; private set; }
    public long attackPower { get; private set; }

    /// <summary>The seconds between attacks, so lower is faster.</summary>
    public float attackSpeed { get; private set; }
    /// <summary>
    /// Added once per level, so a negative step makes the card faster as it rises.
    /// </summary>
    public float attackSpeedClass { get; private set; }
    public float attackSpeedPower { get; private set; }

    public float effect1 { get; private set; }
    public float effect1Class { get; private set; }
    public float effect1Power { get; private set; }
    public int ml_effect1Name { get; private set; }
    public string effect1Icon { get; private set; } = "";
    public int effect1Type { get; private set; }

    public float effect2 { get; private set; }
    public float effect2Class { get; private set; }
    public float effect2Power { get; private set; }
    public int ml_effect2Name { get; private set; }
    public string effect2Icon { get; private set; } = "";
    public int effect2Type { get; private set; }

    /// <summary>
    /// Level and power count from 1, where neither adds anything. With attack 20, attackClass 3 and
    /// attackPower 10, level 4 and power 2 give 20 + 9 + 10 = 39.
    /// </summary>
    public long CalculateAttack(int level, int power) => attack + attackClass * (level - 1) + attackPower * (power - 1);

    /// <summary>Unlike the other values, this one takes its first level step at level 1.</summary>
    public float CalculateAttackSpeed(int level, int power) =>
        attackSpeed + attackSpeedClass * level + attackSpeedPower * (power - 1);

    /// <summary>
    /// The sum is returned as it is, with no upper or lower limit applied.
    /// </summary>
    public float CalculateAbility1(int level, int power) => effect1 + effect1Class * (level - 1) + effect1Power * (power - 1);

    public float CalculateAbility2(int level, int power) => effect2 + effect2Class * (level - 1) + effect2Power * (power - 1);

    /// <summary>
    /// Growth reads three floats from one stem: effect1 leads to the columns effect1, effect1Class
    /// and effect1Power. Display leads from the same stem to ml_effect1Name, effect1Icon and
    /// effect1Type, so the columns of both effects must keep this pattern.
    /// </summary>
    public override void Parse(MetaRow row)
    {
        (ml_name, ml_desc) = (row.Int("ml_name"), row.Int("ml_desc"));
        (rare, rareDesc) = (row.Int("rare"), row.Int("rareDesc"));
        (type, target) = (row.Member<Types>("type"), row.Member<Targets>("target"));
        (attack, attackClass, attackPower) = (row.Long("attack"), row.Long("attackClass"), row.Long("attackPower"));
        (attackSpeed, attackSpeedClass, attackSpeedPower) = Growth("attackSpeed");
        (effect1, effect1Class, effect1Power) = Growth("effect1");
        (effect2, effect2Class, effect2Power) = Growth("effect2");
        (ml_effect1Name, effect1Icon, effect1Type) = Display("effect1");
        (ml_effect2Name, effect2Icon, effect2Type) = Display("effect2");

        (float, float, float) Growth(string name) => (row.Float(name), row.Float(name + "Class"), row.Float(name + "Power"));

        (int, string, int) Display(string name) => (row.Int($"ml_{name}Name"), row[name + "Icon"], row.IntOrZero(name + "Type"));
    }
}
