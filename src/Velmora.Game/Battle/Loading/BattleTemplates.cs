/*
 * Ties each battle asset key to the code that builds the asset. The parameterless Register goes
 * through fixed keys first and then through the art folders, where each file name found becomes
 * part of a key. Scene objects pass through the other Register, which wraps their builder in a
 * Template and prepares the listed figures, while backgrounds are registered directly as sprites.
 * The builders run when a key is loaded, not during registration.
 */
using Velmora.Game.BossModels;

namespace Velmora;

/// <summary>What stands behind the address keys of the battle scenes and their pieces.</summary>
internal static class BattleTemplates
{
    public static void Register()
    {
        Register(BattleAssetsManager.DuelSceneKey, () => new GamePlay(BattlefieldPlan.Duel));
        Register(BattleAssetsManager.CoopSceneKey, () => new GamePlay(BattlefieldPlan.Coop));
        Register(BattleAsset.DamageLabelTemplate, () => new GameDamageLabel());
        Register(BattleAsset.AddSPTemplate, () => new AddSPLabel());
        Register(BattleAsset.PowerUpEffTemplate, PowerUpEffect, "effects/powerUp");
        RegisterEnemy(BattleAsset.EnemyTemplate, "enemies/normal", radius: 18);
        RegisterEnemy(BattleAsset.SmallEnemyTemplate, "enemies/fast", radius: 16);
        RegisterEnemy(BattleAsset.EliteEnemyTemplate, "enemies/elite", radius: 24);
        foreach (var id in Ids("bosses"))
        {
            Register(BattleAssetPrefix.BossPrefix + id, () => Boss(id), $"bosses/{id}");
        }

        // Card ids are read from the bullet art, so a card without a bullet file gets no template.
        // Card art also uses names such as "{id}_t_1", which are not plain ids.
        foreach (var id in Ids("bullets"))
        {
            Register(BattleAssetPrefix.CardPrefix + id, () => CardTemplate.Build(id), $"cards/{id}", $"bullets/{id}");
        }

        // The file name must equal the battlefield's AssetKey, because GetPortalAssetKey builds
        // the same key from it.
        foreach (var name in Content.Names("art/battlefields/gates", ".svg"))
        {
            var art = $"battlefields/gates/{name}";
            Register(BattleAssetPrefix.PortalPrefix + name, () => new Rig(art), art);
        }

        // These names must end in "_coop", "_pvp_self" or "_pvp_rival" to be found through
        // GetBattlefieldSpriteKey.
        foreach (var name in Content.Names("art/battlefields", ".svg"))
        {
            Assets.Register(BattleAssetPrefix.BattlefieldPrefix + name, () => Background(name));
        }
    }

    /// <summary>Art is rasterised while it loads, so that no frame stalls on it. A virtual host would gain nothing.</summary>
    private static bool PreparesArt => !App.Host.IsLockStep;

    private static IEnumerable<int> Ids(string folder) => Content.Names($"art/{folder}", ".svg").Select(StringTools.ParseInt);

    /// <summary>
    /// The figures are the art to prepare ahead; leaving one out changes when it is rasterised, not
    /// what is built.
    /// </summary>
    public static void Register(string key, Func<SceneObject> build, params string[] figures) => Assets.Register(key, () =>
    {
        foreach (var figure in PreparesArt ? figures : [])
        {
            Content.Rig(figure).Prepare();
        }

        return new Template(build);
    });

    // The spawner gives each enemy its walking speed as it comes onto a road, since that depends on the mode.
    private static void RegisterEnemy(string key, string art, float radius) =>
        Register(key, () => new GameEnemy(new Rig(art), radius), art);

    private static GameEnemy Boss(int id)
    {
        var boss = new GameEnemy(new Rig($"bosses/{id}"), radius: 38);
        // One boss carries an extra effect under a node named "Charge", hidden from the start.
        if (id == Boss5Model.Id)
        {
            boss.sp.Add(new Node("Charge").Hidden().Add(new Rig("effects/charge")));
        }

        return boss;
    }

    private static Rig PowerUpEffect()
    {
        // The effect removes itself after one run, timed by the rig's own duration.
        var effect = new Rig("effects/powerUp");
        return effect.With(new TimeAutoDestroy(effect.Duration));
    }

    private static Sprite Background(string name)
    {
        var sprite = Content.Sprite($"battlefields/{name}");
        if (PreparesArt)
        {
            sprite.Prepare();
        }

        return sprite;
    }
}
