namespace Velmora.Tests;

/// <summary>A theory that needs files marked immutable, and says why it is skipped where they cannot be.</summary>
internal sealed class ImmutableFilesTheoryAttribute : TheoryAttribute
{
    public ImmutableFilesTheoryAttribute()
    {
        if (!StuckFile.CanMarkImmutable)
        {
            Skip = "Needs root and chattr +i on the temporary folder's file system; the cases that need no root cover the rest.";
        }
    }
}
