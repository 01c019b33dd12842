namespace Velmora.Server.Tests.Support;

internal static class LargeSaves
{
    /// <summary>
    /// A save whose every letter is escaped to nine in the reply: 436,000 of them are 1.3 MB sent and 3.9 MB to read, a
    /// reply counted as 2.6 MB, the most that its text can take.
    /// </summary>
    public static readonly string Euro = new('\u20AC', 436_000);
}
