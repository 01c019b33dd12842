namespace Velmora;

/// <summary>For loaders that go on when a single asset fails.</summary>
public static class LoadExtensions
{
    /// <summary>The result of a load, or null after logging its failure.</summary>
    public static async Task<T?> OrLogged<T>(this Task<T> load) where T : class
    {
        try
        {
            return await load;
        }
        catch (Exception error)
        {
            Logs.Error(error);
            return null;
        }
    }
}
