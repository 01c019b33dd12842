namespace Velmora.Game;

/// <summary>Puts pooled effects on a side's effect layer.</summary>
public static class FighterEffects
{
    /// <summary>Shows an effect from its start, upright and at its own size whatever its last user did with it.</summary>
    public static Node ShowEffect(this GameFighter fighter, string key, Vector2 position)
    {
        var effect = BattleAssetsManager.GetSpecialAttack(key, autoPlay: true);
        effect.SetParent(fighter.parentEffect, keepWorldPlacement: false);
        (effect.Scale, effect.Rotation, effect.Position) = (Vector2.One, 0, position);
        return effect;
    }

    /// <summary>The same, and returns a component of the effect's root.</summary>
    public static T ShowEffect<T>(this GameFighter fighter, string key, Vector2 position)
        where T : Component =>
        fighter.ShowEffect(key, position).Get<T>() ?? throw new InvalidOperationException($"{key} has no {typeof(T).Name}.");
}
