/*
 * Checks what a server does on finding its database file damaged. DamageAsync first fills the
 * database through the running server, stops it, overwrites the file in one of several ways and
 * returns the hash of the result. A strict start must then refuse and leave the bytes as they
 * were, while a game's own start must move them aside and serve from an empty database. Both
 * theories run over the same list of damages.
 */
using System.Security.Cryptography;

namespace Velmora.Server.Tests;

public sealed class DamagedDatabaseTests : ServerTest
{
    public enum Damage
    {
        Garbage,
        HalfAFile,
        AnotherFilesBytes,
        TwoHundredMegabytes,
        PagesZeroed,
    }

    /// <summary>
    /// Built from the enum, so a new member becomes a case of both theories; without a branch in
    /// DamageAsync it would leave an empty file.
    /// </summary>
    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    private string DatabasePath => Path.Combine(DataDirectory, "server.db");

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task TheServerRefusesADamagedDatabaseByNameAndLeavesItAlone(Damage damage)
    {
        var damaged = await DamageAsync(damage);

        var refusal =
            await Assert.ThrowsAsync<DamagedDatabaseException>(() => StartAsync(folder => GameServer.StartAsync(folder)));

        Assert.Equal(DatabasePath, refusal.Path);
        Assert.Contains(DatabasePath, refusal.Message, StringComparison.Ordinal);
        Assert.Contains("move the file away", refusal.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(damaged, Fingerprint(DatabasePath));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task AGamesOwnServerSetsADamagedDatabaseAsideAndStartsAfresh(Damage damage)
    {
        var damaged = await DamageAsync(damage);

        var server = await StartAsync(folder => GameServer.StartOwnAsync(folder));

        Assert.Contains($"{DatabasePath}.damaged-1", server.Repair, StringComparison.Ordinal);
        Assert.Equal(damaged, Fingerprint($"{DatabasePath}.damaged-1"));
        var token = (await LoginAsync("the player's account")).Token;
        Assert.Equal("", await PullAsync(token));
        await PushAsync(token, "pushed again");
        await StopAsync();
        // The second start finds the fresh database sound, so it reports no repair and keeps what
        // was pushed.
        Assert.Null((await StartAsync(folder => GameServer.StartOwnAsync(folder))).Repair);
        Assert.Equal("pushed again", await PullAsync((await LoginAsync("the player's account")).Token));
    }

    private static byte[] Fingerprint(string path)
    {
        using var file = File.OpenRead(path);
        return SHA256.HashData(file);
    }

    /// <summary>Stops the server over a database of many pages, and damages it.</summary>
    private async Task<byte[]> DamageAsync(Damage damage)
    {
        for (var player = 0; player < 20; player++)
        {
            await PushAsync(await NewPlayerAsync(), new string((char)('a' + player), 20_000));
        }

        // The server must be stopped before its file is read and replaced.
        await StopAsync();
        var whole = await File.ReadAllBytesAsync(DatabasePath);
        // FileMode.Create empties the file, so its bytes are read beforehand. The block closes the
        // stream before the hash is taken.
        await using (var file = new FileStream(DatabasePath, FileMode.Create))
        {
            switch (damage)
            {
                case Damage.Garbage:
                    file.Write(RandomNumberGenerator.GetBytes(5000));
                    break;
                case Damage.HalfAFile:
                    file.Write(whole.AsSpan(0, whole.Length / 2));
                    break;
                case Damage.AnotherFilesBytes:
                    file.Write(await File.ReadAllBytesAsync(typeof(DamagedDatabaseTests).Assembly.Location));
                    break;
                case Damage.TwoHundredMegabytes:
                    file.Write(RandomNumberGenerator.GetBytes(4096));
                    file.SetLength(200 << 20);
                    break;
                case Damage.PagesZeroed:
                    // Zeroes 16 << 10 = 16,384 bytes from the middle on. Array.Clear throws if the
                    // file is under 32 KB, which the twenty pushes above prevent.
                    Array.Clear(whole, whole.Length / 2, 16 << 10);
                    file.Write(whole);
                    break;
            }
        }

        return Fingerprint(DatabasePath);
    }
}
