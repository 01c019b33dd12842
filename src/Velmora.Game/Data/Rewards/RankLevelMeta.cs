namespace Velmora.Metas;

/// <summary>A class of the trophy ladder.</summary>
public sealed class RankLevelMeta : MetaBase
{
    public static MetaContext Context { get; } = new(MetaAsset.RankLevel);

    public static int MaxRankLevel { get; private set; } = 20;

    /// <summary>The trophies at which the top class begins.</summary>
    public static int MaxRank { get; private set; } = 40000;

    public int Level { get; private set; }

    /// <summary>The trophies needed to reach this class.</summary>
    public int Rank { get; private set; }

    /// <summary>The highest class that a trophy count reaches, and at least 1.</summary>
    public static int GetLevel(int rank) =>
        MetaManager.rankLevelMetas.Values.Where(row => row.Rank <= rank).Select(row => row.Level).Append(1).Max();

    /// <summary>How far a trophy count has come from a class towards the next, from 0 to 1; 0 in the top class.</summary>
    public static float ShareOfClass(int rank, int level)
    {
        if (level >= MaxRankLevel)
        {
            return 0;
        }

        var (from, to) = (MetaManager.rankLevelMetas[level].Rank, MetaManager.rankLevelMetas[level + 1].Rank);
        return (float)(rank - from) / (to - from);
    }

    public static void CacheMax()
    {
        var top = MetaManager.rankLevelMetas.Values.MaxBy(row => row.Level);
        (MaxRankLevel, MaxRank) = (top?.Level ?? 0, top?.Rank ?? 0);
    }

    public override void Parse(MetaRow row) => (Level, Rank) = (row.Int("level"), row.Int("rank"));
}
