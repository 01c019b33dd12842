namespace Velmora.Tests.Faults;

/// <summary>A kill's loss is counted in seconds of the wall clock, so the rest of the suite must not load the machine.</summary>
[Collection(nameof(KillTests))]
[CollectionDefinition(nameof(KillTests), DisableParallelization = true)]
public class KillTests
{
    [Fact]
    public void AKilledGameStartsAgainFromItsLastSecond() => Assert.Equal(0, KillsVerb.Run(count: 1));
}
