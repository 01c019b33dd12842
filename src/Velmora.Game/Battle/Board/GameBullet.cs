namespace Velmora;

/// <summary>A card's shot. It homes in on its enemy and hands the hit to the card's behaviour.</summary>
public sealed class GameBullet : PooledObject
{
    private readonly Rig sp;
    private readonly Rig endAnim;
    private readonly Action destroyNode;
    private GameEnemy? target;
    private bool isActive;

    public GameBullet(string art)
    {
        destroyNode = DestroyNode;
        this.Add(sp = new Rig(art), endAnim = new Rig(art).Hidden());
    }

    /// <summary>It stays upright instead of pointing at its target.</summary>
    public bool bulletNoRot { get; init; }

    /// <summary>It shows no impact when it ends without a hit.</summary>
    public bool noTargetNullAnim { get; init; } = true;

    public CardModel? CardModel { get; set; }
    public Node BulletSprite => sp.Node;

    public bool Active() => isActive;

    public void SetActive(bool active) => isActive = active;

    public void GameInit(GameEnemy? enemy) => (target, isActive) = (enemy, true);

    public void ShowSprite() => (sp.Node.Active, endAnim.Node.Active) = (true, false);

    public void GameEnd()
    {
        isActive = false;
        CancelInvokes();
    }

    public void DestroyMe(bool noTarget)
    {
        (isActive, target, CardModel, sp.Node.Active) = (false, null, null, false);
        if (noTarget && noTargetNullAnim)
        {
            DestroyNode();
            return;
        }

        endAnim.Node.Active = true;
        endAnim.Play("Hit");
        Invoke(destroyNode, endAnim.Duration);
    }

    public void DestroyNode() => Release();

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        if (target.IsValid() && target.Active() && target.Spawner.Fighter.Battle.Active())
        {
            UpdatePos(target);
        }
        else
        {
            DestroyMe(noTarget: true);
        }
    }

    private void UpdatePos(GameEnemy enemy)
    {
        var way = enemy.Node.Position - Node.Position;
        if (!bulletNoRot)
        {
            Node.Rotation = FuncTools.Vector2ToAngle(way);
        }

        var step = Time.DeltaTime * GameConstance.BulletSpeed;
        if (way.Length() > step)
        {
            Node.Position += Vector2.Normalize(way) * step;
            return;
        }

        Node.Position = enemy.Node.Position;
        Hit(enemy);
    }

    private void Hit(GameEnemy enemy)
    {
        // The bullet ends first, so that a failing behaviour cannot make it hit again in every frame.
        var behaviour = CardModel;
        DestroyMe(noTarget: false);
        if (behaviour is not null)
        {
            behaviour.BeforeAttackHit(enemy);
            behaviour.OnBulletHit(enemy);
            behaviour.AfterAttackHit(enemy);
            AudioManager.Instance.TryPlaySound(SoundAsset.Hit);
        }
    }
}
