/*
 * Shoot numbers the shots, and GetBulletDamage and the choice of clip both go by that number
 * through IsMightyShot.
 */
namespace Velmora.Game.CardModels;

/// <summary>Every fifth arrow deals effect 1 in place of the attack.</summary>
public sealed class ArcherElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 208;

    private const int ShotsPerMightyShot = 5;

    public int ShootCount { get; private set; }

    private bool IsMightyShot => ShootCount % ShotsPerMightyShot == 0;

    protected override long GetBulletDamage(GameEnemy target) => IsMightyShot ? (long)GetEffect1Value() : GetAttackValue();

    protected override void Shoot()
    {
        // Counted before the base shot, so that whatever reads IsMightyShot from here on sees this
        // shot's number: 5, 10 and 15 are mighty.
        ShootCount++;
        base.Shoot();
        PlayOnce(IsMightyShot ? "GongJi_2" : AttackClip);
        GameCard.sp.UpdateTimeScale();
        GameCard.sp.UpdateCurrentTime();
    }
}
