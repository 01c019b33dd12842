/*
 * Tests the node pools that ObjectPoolManager keeps by key. Pool creates the "sparks" pool with
 * one copy or returns the existing one, and asking for it again also calls off a running
 * countdown.
 */
namespace Velmora.Tests.Foundation;

public sealed class ObjectPoolTests
{
    [Fact]
    public void CopiesComeBackFirstInFirstOutAndThePoolGrowsOnDemand() => BareScene.Run(_ =>
    {
        var pool = Pool();
        PooledObject first = pool.GetNode<PooledObject>(), second = pool.GetNode<PooledObject>();

        // Releasing in the opposite order to taking tells first-in-first-out apart from
        // last-in-first-out: second must come back first.
        second.Release();
        first.Release();

        Assert.Equal((2, false), (pool.PoolItemCount, first.Node.Active));
        Assert.Equal([second.Node, first.Node], [pool.GetNode(), pool.GetNode()]);
        Assert.True(first.Node.ActiveInHierarchy);
    });

    [Fact]
    public void APoolEndsAfterItsCountdownUnlessItIsAskedForAgain() => BareScene.Run(host =>
    {
        var pool = Pool();
        var inUse = pool.GetNode<PooledObject>();
        // Moved out from under the pool, the copy survives the clearing and is destroyed only when
        // it is released with no pool left.
        inUse.Node.SetParent(Scene.Root);

        ObjectPoolManager.Instance.ClearPoolInTime("sparks", 1);
        host.Run(0.9);
        // Asking at 0.9 s of the 1 s countdown must cancel it, so the pool is still active two
        // seconds later.
        Assert.Same(pool, Pool());
        host.Run(2);
        Assert.True(pool.IsActive);

        ObjectPoolManager.Instance.ClearPool("sparks");
        host.Step();
        Assert.Equal((false, true), (pool.IsActive, inUse.IsAlive));
        Assert.Null(ObjectPoolManager.Instance.GetPool("sparks"));

        inUse.Release();
        host.Step();
        Assert.False(inUse.IsAlive);
    });

    private static ObjectPool Pool() =>
        ObjectPoolManager.Instance.CreateOrGetPool("sparks", new Template(() => new Node("spark")), 1);
}
