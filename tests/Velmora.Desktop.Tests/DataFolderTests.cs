namespace Velmora.Desktop.Tests;

/// <summary>The probe that tries a write in the data folder, at the start and when its server fails.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-data-").FullName;
    private readonly string elsewhere = Directory.CreateTempSubdirectory("velmora-elsewhere-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(elsewhere, recursive: true);
    }

    /// <summary>A link in the probe's place, to a file outside the folder or to none, is removed and not written through.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ALinkInPlaceOfTheProbeIsRemovedAndWhatItLinksToIsLeftAlone(bool atTheStart, bool targetExists)
    {
        var outside = Path.Combine(elsewhere, "not the probe");
        if (targetExists)
        {
            File.WriteAllText(outside, "someone else's");
        }

        var probe = Path.Combine(folder, $"probe-{Environment.ProcessId}");
        File.CreateSymbolicLink(probe, outside);
        if (atTheStart)
        {
            new DataFolder(folder).Dispose();
        }
        else
        {
            Assert.Null(DataFolder.WhyUnwritable(folder));
        }

        Assert.Equal(targetExists, File.Exists(outside));
        if (targetExists)
        {
            Assert.Equal("someone else's", File.ReadAllText(outside));
        }

        Assert.False(File.Exists(probe));
    }
}
