namespace Velmora.Tests.Foundation;

public sealed class FreshGameTests
{
    [Fact]
    public void AGameThatHasEndedIsUnloaded()
    {
        var first = new WeakReference(null);
        FreshGame.Play(game =>
        {
            game.ToMenu();
            first.Target = Scene.Root;
        });

        // Unloading takes several collections, and the serialiser lets go of old types only while it meets new ones.
        for (var games = 0; games < 20 && first.IsAlive; games++)
        {
            FreshGame.Play(game => game.ToMenu());
        }

        Assert.False(first.IsAlive);
    }
}
