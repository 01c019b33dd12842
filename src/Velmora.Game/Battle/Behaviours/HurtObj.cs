namespace Velmora.Game;

/// <summary>One hit of a card, before the enemy's own damage factors.</summary>
public readonly record struct HurtObj(long hurt, bool isCrit);
