/*
 * Checks the asset cache and the preload of common assets, each test in its own bare scene. Loads
 * are started without being awaited and complete only while the host runs virtual time, so each
 * test runs the host before it reads a result. ResourceManager answers by key and type, Assets
 * counts the holds, and CommonAssets builds its icon lookups on top of both.
 */
namespace Velmora.Tests.Foundation;

public sealed class AssetTests
{
    [Fact]
    public void EveryLoadOfACachedKeyIsBalancedByOneRelease() => BareScene.Run(host =>
    {
        var cache = ResourceManager.Instance;
        Task<Sprite?> Load() => cache.LoadAssetAsync<Sprite>("icon/coin");
        var overlapping = Task.WhenAll(Load(), Load());
        // The same key is asked for as another type, which must end in null with one logged error
        // and not in a faulted task.
        var failed = cache.LoadAssetAsync<Template>("icon/coin");
        host.Run(0.1);

        Assert.True(overlapping.IsCompletedSuccessfully && Load().IsCompletedSuccessfully);
        Assert.True(failed is { IsCompletedSuccessfully: true, Result: null });
        Assert.StartsWith(Logs.ErrorPrefix, Assert.Single(host.LogLines));
        // Three Sprite loads have succeeded by now and the mistyped one gave null, yet only two
        // holds are expected; ReleaseAll must bring them to 0.
        Assert.Equal(2, Assets.HeldCount);

        cache.ReleaseAll("icon/coin");
        Assert.Equal((0, null), (Assets.HeldCount, cache.GetOne<Sprite>("icon/coin")));
    });

    [Fact]
    public void ThePreloadSkipsAFailedAssetAndServesWaitingRequests() => BareScene.Run(host =>
    {
        var common = CommonAssets.Instance;
        Assets.Register<Sprite>("icon/coin", () => throw new IOException());
        var served = new List<string?>();
        // The requests come before the preload. The unknown tag is asked second but answered
        // first, with null, while both CardAtlas requests are served after it.
        Array.ForEach(["CardAtlas", "unknown", "CardAtlas"], tag => common.OnAtlasRequest(tag, atlas => served.Add(atlas?.Tag)));

        var preload = common.PreloadAll();
        host.Run(0.1);

        Assert.True(preload.IsCompletedSuccessfully);
        Assert.Equal([null, "CardAtlas", "CardAtlas"], served);
        // One failed asset leaves the progress at 28/29 although the preload task itself succeeds.
        Assert.Equal((1, 28f / 29), (common.preloadResErrorCount, common.LoadProgress));
        Assert.Equal(
            [null, "trophy", null, "416", "416_t_2", "gold_open", "card_bg_4", "loading_pve"],
            new[]
            {
                common.GetCurrencyIcon(2), common.GetCurrencyIcon(3), common.GetCurrencyIcon(5), common.GetCardIcon(416, -1),
                common.GetCardIcon(416, 2), common.GetChestIcon("gold", true), common.GetCardQualityFrameViaRare(4),
                common.GetLoadingSprite(UserBattleData.BattleMode.Coop),
            }.Select(sprite => sprite?.Name));
    });

    [Theory]
    [InlineData(1, 62, "4_9")]
    [InlineData(2, 43, "3_10")]
    public void AnEmojiSheetHoldsEveryFrame(int set, int frames, string lastFrame) => BareScene.Run(host =>
    {
        var key = EmojiAsset.GetEmojiAssetKey(set)!;
        // GetOne reads only what is already cached, so the load has to finish during the run
        // below.
        ResourceManager.Instance.LoadAssetAsync<Atlas>(key).Forget();
        host.Run(0.1);

        var sheet = ResourceManager.Instance.GetOne<Atlas>(key)!;
        Assert.Equal(frames, sheet.Sprites.Count);
        Assert.NotNull(sheet.GetSprite(lastFrame));
    });
}
