/*
 * Covers the event bus, the pooling of event arguments and the replacement of the manager. Emit
 * calls the listeners before it returns, so the tests assert right after it without stepping the
 * host. Listener is a component that counts what it hears, which lets a test destroy its node and
 * see whether delivery stops.
 */
namespace Velmora.Tests.Foundation;

public sealed class EventTests
{
    [Fact]
    public void ADeliveryUsesTheListenersThatItBeganWith() => BareScene.Run(_ =>
    {
        var bus = EventManager.Instance;
        Listener removed = new(), added = new(), destroyed = new();
        // This listener runs first and changes the list during delivery. In the first event
        // removed still hears both of its registrations and added hears nothing; in the second
        // removed is gone and added hears one, which gives 2 and 1.
        bus.Register(ArenaChangedEvent.EventId, _ =>
        {
            bus.Unregister(ArenaChangedEvent.EventId, removed.Hear);
            bus.Register(ArenaChangedEvent.EventId, added.Hear);
        });
        Array.ForEach([removed, removed, destroyed], listener => bus.Register(ArenaChangedEvent.EventId, listener.Hear));
        // The node is destroyed without unregistering, so the bus itself has to pass over dead
        // listeners.
        destroyed.Node.DestroyNow();

        bus.Emit(ArenaChangedEvent.Create());
        bus.Emit(MirrorChangedEvent.Create());
        bus.Emit(ArenaChangedEvent.Create());

        Assert.Equal((2, 1, 0), (removed.Heard, added.Heard, destroyed.Heard));
    });

    [Fact]
    public void ArgumentsComeBackClearedInTheOrderOfTheirRelease() => BareScene.Run(_ =>
    {
        BattlefieldChangeEvent first = BattlefieldChangeEvent.Create(2002, 2002), second = BattlefieldChangeEvent.Create(2003);
        EventManager.Instance.Emit(first);
        EventManager.Instance.Emit(second);
        ReferencePool.EnableStrictCheck = true;
        ReferencePool.Release(first);

        // The object released first is handed out first. Its earlier second argument is not passed
        // this time, so a list left uncleared would show up below.
        Assert.Same(first, BattlefieldChangeEvent.Create(2001));
        Assert.Empty(first.NewGainedBattlefieldIds);
        Assert.Contains(
            new ReferencePool.ReferencePoolInfo(typeof(BattlefieldChangeEvent), 1, 1, 3, 2, 2, 0),
            ReferencePool.GetAllReferencePoolInfos());
    });

    [Fact]
    public void ASecondManagerReplacesTheFirst() => BareScene.Run(host =>
    {
        EventManager first = EventManager.Instance, second = new();

        Scene.Root.Add(second);
        // The replaced manager is checked only after a step, in which its destruction can take
        // effect.
        host.Step();

        Assert.Same(second, EventManager.Instance);
        Assert.False(first.IsAlive);
    });

    private sealed class Listener : Component
    {
        public int Heard { get; private set; }

        public void Hear(BaseGameEventArgs args) => Heard++;
    }
}
