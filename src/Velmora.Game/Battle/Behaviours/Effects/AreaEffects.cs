namespace Velmora.Game;

/// <summary>Sets up the two kinds of area that behaviours put on the road.</summary>
public static class AreaEffects
{
    /// <summary>Shows a blast on an enemy, which strikes everything around it once and then plays out.</summary>
    public static void Burst(this GameEnemy centre, string key, float seconds, Action<GameEnemy> strike, float scale = 1)
    {
        var fighter = centre.Spawner.Fighter;
        var area = fighter.ShowEffect<GameAOE>(key, centre.Node.Position);
        area.Node.Scale = new Vector2(scale);
        area.GameInit(fighter);
        area.DestroyTime = seconds;
        area.OnUpdateAction = burst =>
        {
            burst.others.ForEach(strike);
            burst.DestroyMe();
        };
    }

    /// <summary>Starts a lasting area with everything that its last user set replaced.</summary>
    /// <param name="repeat">The seconds after which an enemy that stays inside is touched again.</param>
    public static void Arm(
        this GameContinuousAOE area,
        GameFighter fighter,
        float life,
        Action<GameEnemy>? onTouch = null,
        float repeat = float.PositiveInfinity,
        Action<GameContinuousAOE, float>? onUpdate = null)
    {
        area.GameInit(fighter);
        (area.lifeInterval, area.damageInterval) = (life, repeat);
        area.ApplyAoeDamageToEnemy = onTouch is null ? null : (_, enemy) => onTouch(enemy);
        area.OnUpdateAction = onUpdate;
    }
}
