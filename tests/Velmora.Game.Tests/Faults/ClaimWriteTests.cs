namespace Velmora.Tests.Faults;

/// <summary>
/// A claim stores its flag in an entry of its own and its reward in the save document, or changes both with a counter of
/// its own. Whatever moment a kill picks, the preference file and its backup hold the claim before or after, never half.
/// </summary>
public sealed class ClaimWriteTests
{
    public static TheoryData<string> Kinds => Claims.Names;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryMomentAfterAClaimHoldsItWhollyOrNotAtAll(string claim)
    {
        using var folder = new TemporaryFolder();
        var moments = new List<byte[]?[]>();
        var disk = new RecordingDisk(folder.Path, moments);
        FreshGame.Play(new GameOptions { DataDirectory = folder.Path, Disk = disk }, game =>
        {
            var kind = Claims.Kinds[claim];
            kind.Reach(game);

            // Everything before the claim has reached the disk, at the tick and the timers of the quests and records.
            game.Wait(2);
            var before = kind.State(StoredState.OfFile(disk.Files()[0]!));
            var first = moments.Count;
            kind.Claim(game);
            game.Wait(2);

            var after = kind.State(StoredState.OfFile(disk.Files()[0]!));
            Assert.True(before.Flag != after.Flag && before.Reward != after.Reward, $"{before} became {after}");

            // The backup may be older than the claim by more than one write, so any state stored before the claim is whole.
            var earlier = moments.Take(first).SelectMany(files => files.OfType<byte[]>()).Select(StoredState.OfFile)
                .Where(stored => stored.HasDocument).Select(kind.State).Append(before).ToHashSet();
            var claimed = moments.Skip(first).Select(files => files.OfType<byte[]>().Select(file =>
            {
                var state = kind.State(StoredState.OfFile(file));
                Assert.True(state == after || earlier.Contains(state), $"{state}, where the claim is {after}");
                return state == after;
            }).ToList()).ToList();

            // Once stored, the claim is never taken back by a later write of the file that a start reads first.
            Assert.DoesNotContain(false, claimed.Select(files => files[0]).SkipWhile(stored => !stored));
            Assert.True(claimed[^1][0]);
        });
    }
}
