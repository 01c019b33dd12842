namespace Velmora.Tests.Data;

/// <summary>Changes what a game loads. Call it before the game's first frame.</summary>
internal static class Tables
{
    public static void Replace(string table, string text) => Assets.Register(table, () => new TextAsset(text));

    public static void Append(string table, string lines) => Replace(table, Content.Text($"tables/{table}.csv") + lines);
}
