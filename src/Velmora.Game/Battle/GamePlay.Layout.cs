/*
 * Builds the scene tree of a battle and gives it the look of a battlefield. The constructor places
 * grounds, portals, fighters and enemies from the plan, and Dress later fills in the art, once the
 * battlefield and the mode are known.
 */
namespace Velmora;

public sealed partial class GamePlay
{
    /// <summary>The player's half, or in Co-op the whole field; then the rival's half.</summary>
    private readonly Image[] backgrounds = [new(), new()];

    private readonly Node[] portalParents = [new("Portal"), new("Portal")];

    public GamePlay(BattlefieldPlan plan)
    {
        // Both fighters get the same node, so in Co-op the enemies of either side can share one
        // parent.
        var sharedEnemies = new Node("Co-op enemies");
        selfFighter = new GameFighter(this, plan.Self, sharedEnemies).Named("Self");
        rivalFighter = new GameFighter(this, plan.Rival, sharedEnemies).Named("Rival");
        this.Sorted(Layers.Sprite).Add(
            new Node("Ground").Sized(Display.Width, Display.Height).Sorted(Layers.Background).Add(
                backgrounds[0].Pin(Anchor.Bottom),
                backgrounds[1].Pin(Anchor.Top),
                portalParents[0].At(plan.Self.Road[0]),
                portalParents[1].At(plan.Rival.Road[0])),
            selfFighter,
            rivalFighter,
            sharedEnemies);
    }

    private void Dress(int battlefieldId)
    {
        var portal = BattleAssetsManager.GetUniversalTemplate(BattleAssetsManager.GetPortalAssetKey(battlefieldId));
        Array.ForEach(portalParents, parent => portal.Instantiate(parent));
        // In Co-op the first image covers the whole field, so the second is left without a sprite.
        for (var half = 0; half < (CoopMode ? 1 : 2); half++)
        {
            var key = BattleAssetsManager.GetBattlefieldSpriteKey(battleMode, battlefieldId, isSelf: half == 0);
            backgrounds[half].Sprite = BattleAssetsManager.GetUniversalSprite(key);
            // Must follow the sprite, from which the size is taken.
            backgrounds[half].SetNativeSize();
        }
    }
}
