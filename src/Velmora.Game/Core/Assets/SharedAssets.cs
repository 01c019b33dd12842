/*
 * Ties address keys to the functions that build their assets from content files. Register hands
 * Assets one function per key, and CommonAssets, AudioManager and ResourceManager ask Assets for
 * assets by key. Content is read inside those functions, not while registering. Emoji sheets take
 * a longer way, as their sprites are sampled from animated rigs.
 */
namespace Velmora;

/// <summary>The address keys of the shared pictures, the emoji sheets, the sounds and the rival names.</summary>
internal static class SharedAssets
{
    /// <summary>
    /// Each key doubles as the atlas name given to Content.Atlas, and CommonAssets looks its
    /// atlases up by the same constants.
    /// </summary>
    private static readonly Dictionary<string, string> AtlasFolders = new()
    {
        [CommonAssets.CommonAtlasAsset.CardAtlas] = "cards",
        [CommonAssets.CommonAtlasAsset.BossAtlas] = "bosses",
        [CommonAssets.CommonAtlasAsset.RankIconAtlas] = "ranks",
        [CommonAssets.CommonAtlasAsset.ChestAtlas] = "chests",
        [CommonAssets.CommonAtlasAsset.BattlefieldAtlas] = "battlefields/icons",
        [CommonAssets.CommonAtlasAsset.SkillIconAtlas] = "skills",
    };

    public static void Register()
    {
        // Each pass of the loop has its own key and folder, so the stored function keeps the right
        // pair.
        foreach (var (key, folder) in AtlasFolders)
        {
            Assets.Register(key, () => Content.Atlas(key, folder));
        }

        foreach (var key in CommonAssets.CommonSpriteAsset.All)
        {
            Assets.Register(key, () => Content.Sprite(key));
        }

        foreach (var key in SoundAsset.All)
        {
            Assets.Register(key, () => Content.Audio(key));
        }

        Assets.Register(CommonAssets.CommonMaterialAsset.UISpriteGray, () => Material.Gray);
        Assets.Register(CommonAssets.CommonTextAsset.AINamesJson, () => new TextAsset(Content.Text("text/ai-names.json")));
        RegisterEmojiSheet(1, EmojiAsset.DefaultEmojiAtlas, "emoji/default");
        RegisterEmojiSheet(2, EmojiAsset.PremiumEmojiAtlas, "emoji/premium");
    }

    private static void RegisterEmojiSheet(int emojiId, string key, string folder) => Assets.Register(key, () =>
        new Atlas(key, Content.Names($"art/{folder}", ".svg").SelectMany(name => EmojiFrames(emojiId, folder, name))));

    // An emoji is drawn as a figure, and its frames are even samples of its first clip.
    private static IEnumerable<Sprite> EmojiFrames(int emojiId, string folder, string name)
    {
        // The file name is the emoji's number within its set, and it also starts the frame names
        // that EmojiAsset describes.
        var rig = Content.Rig($"{folder}/{name}");
        var count = EmojiAsset.GetEmojiSpriteCount(emojiId, StringTools.ParseInt(name));
        // Emoji 3 of set 1 has 12 frames, sampled at 0/12 to 11/12, so the end point 1 is left
        // out. A count of 0 yields no frames and never divides.
        return Enumerable.Range(0, count).Select(frame => rig.Sample($"{name}_{frame}", rig.Clips[0].Name, (float)frame / count));
    }
}
