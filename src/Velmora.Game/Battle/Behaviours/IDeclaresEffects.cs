namespace Velmora.Game;

/// <summary>The effects and buff icons that a behaviour shows, so that they can be pooled before the battle starts.</summary>
public interface IDeclaresEffects
{
    /// <summary>The address keys of its effect templates.</summary>
    IEnumerable<string> AttackEffects { get; }

    /// <summary>Each buff type that it shows an icon for, with the address key of that icon's template.</summary>
    IEnumerable<(string BuffType, string Key)> BuffIcons { get; }
}
