namespace Velmora.Game;

/// <summary>The two emoji sheets. The frames of emoji i are the sprites "i_0", "i_1" and so on.</summary>
public static class EmojiAsset
{
    public const string DefaultEmojiAtlas = "DefaultEmojiAtlas";
    public const string PremiumEmojiAtlas = "PremiumEmojiAtlas";

    private static readonly Dictionary<int, string> emojiAtlasAssetMap =
        new() { [1] = DefaultEmojiAtlas, [2] = PremiumEmojiAtlas };

    private static readonly Dictionary<int, Dictionary<int, int>> emojiSpriteCountMap = new()
    {
        [1] = new() { [1] = 20, [2] = 20, [3] = 12, [4] = 10 },
        [2] = new() { [1] = 8, [2] = 12, [3] = 11, [4] = 12 },
    };

    public static string? GetEmojiAssetKey(int emojiId) => emojiAtlasAssetMap.GetValueOrDefault(emojiId);

    /// <summary>The number of frames of an emoji in a set, or 0 when there is no such emoji.</summary>
    public static int GetEmojiSpriteCount(int emojiId, int emojiIndex) =>
        emojiSpriteCountMap.GetValueOrDefault(emojiId)?.GetValueOrDefault(emojiIndex) ?? 0;
}
