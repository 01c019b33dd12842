/*
 * Holds one invented player and picks one whose rank lies near the player's own. GetRandomOne
 * turns the player's trophies into a span of levels, then both ends into rank thresholds, and
 * draws among the profiles between them.
 */
namespace Velmora.Metas;

/// <summary>An invented player for filling a leaderboard.</summary>
public sealed class FakeUserMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.Users);

    public string name { get; private set; } = "";

    public int rank { get; private set; }

    public string winRate { get; private set; } = "";

    /// <summary>The deck, card id to level.</summary>
    public Dictionary<int, int> cards { get; private set; } = [];

    /// <summary>The id of a profile from the classes around the player's own.</summary>
    public static int GetRandomOne()
    {
        var trophies = UserData.Rank;
        // The second level is exclusive: level 6 gives (4, 11), so ranks run from the threshold of
        // 4 to just below that of 11.
        var (from, below) = RankLevelMeta.GetLevel(trophies) switch
        {
            _ when trophies < 100 => (1, 2),
            1 => (1, 3),
            2 => (1, 5),
            var level => (level - 2, level + 5),
        };
        return MetaManager.fakeUserMetas.Values
            .Where(user => user.rank >= Threshold(from) && user.rank < Threshold(below))
            .ToList().RandomItem().id;

        // A level absent from the table counts as int.MaxValue, which leaves the span open above
        // near the top.
        static int Threshold(int level) => MetaManager.rankLevelMetas.GetValueOrDefault(level)?.Rank ?? int.MaxValue;
    }

    public override void Parse(MetaRow row)
    {
        name = row["name"];
        rank = row.Int("rank");
        winRate = row["winRate"];
        cards = StringTools.StringToIntDictionary(row["cards"]);
    }
}
