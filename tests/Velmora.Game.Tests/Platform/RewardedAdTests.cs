/*
 * Checks when a rewarded ad pays out, for the ad that the running game uses, for FacebookAd over a
 * scripted placement and for the plain BaseAd. The task from TryShowAd carries the reward, and the
 * tests follow it together with the ad's Status. Full-game tests begin with StartAd, while the
 * others drive an ad directly on a Bench.
 */
using Velmora.Tests.Player;

namespace Velmora.Tests.Platform;

public class RewardedAdTests
{
    [Fact]
    public void TheHouseAdRewardsOnlyOnceItsCountdownIsOverAndItIsClosed() => FreshGame.Play(game =>
    {
        Task<bool> reward = StartAd(game);
        // At 4.5 seconds the close button is not up yet, and going back must neither close the ad
        // nor settle the reward.
        game.Wait(4.5);
        game.Back();
        Assert.False(game.Sees("CloseAd") || reward.IsCompleted);

        game.Tap("CloseAd");
        IAd ad = PlatformEntry.RewardedAd;
        Assert.Equal((true, true, AdStatus.None), (game.Await(reward), ad.UserClosed, ad.Status));

        // Showing used the ad up and left its status at None, so it needs a new load, which takes
        // a frame to finish.
        ad.LoadAd();
        Assert.Equal(AdStatus.Loading, ad.Status);
        game.Step();
        Assert.Equal(AdStatus.Loaded, ad.Status);
    });

    [Fact]
    public void AnAdThatARebootSweepsAwayGrantsNothing() => FreshGame.Play(game =>
    {
        Task<bool> reward = StartAd(game);
        game.Wait(6);
        // The ad is still open when the reboot removes it, so its pending task has to end with
        // false instead of hanging.
        AppMain.Instance.RebootGame().Forget();
        Assert.False(game.Await(reward));
    });

    [Fact]
    public void AFailedLoadIsRepeatedAndOnlyALoadedAdIsShown() => Bench.Run(bench =>
    {
        var placement = new ScriptedPlacement();
        var ad = new FacebookAd(_ => placement);
        List<AdStatus> seen = [];
        ad.OnAdStatusChanged += seen.Add;
        // A string is no scene node, so initialization is refused and the LoadAd after it has no
        // effect.
        ad.Initialize("not a node");
        ad.LoadAd();
        Assert.False(ad.IsInitialized);

        ad.Initialize(Scene.Root);
        ad.LoadAd();
        ad.LoadAd();
        placement.FailLoad();
        Assert.False(bench.Await(ad.TryShowAd()));
        placement.FinishLoad();

        Assert.True(bench.Await(ad.TryShowAd()));
        // One load comes from the first LoadAd after the valid Initialize and one from the repeat
        // after FailLoad. The LoadAd made while loading adds none.
        Assert.Equal(2, placement.Loads);
        Assert.Equal([AdStatus.Loading, AdStatus.None, AdStatus.Loading, AdStatus.Loaded, AdStatus.None], seen);
    });

    [Fact]
    public void TheDefaultAdGrantsOncePerLoad() => Bench.Run(bench =>
    {
        var ad = new BaseAd();
        ad.Initialize(null);
        ad.LoadAd();
        // The tuple is evaluated left to right, so the second try finds the single load already
        // spent.
        Assert.Equal((true, false), (bench.Await(ad.TryShowAd()), bench.Await(ad.TryShowAd())));
    });

    private static Task<bool> StartAd(Driver game)
    {
        game.UntilLoaded();
        game.Until(() => PlatformEntry.RewardedAd.Status == AdStatus.Loaded);
        return PlatformEntry.RewardedAd.TryShowAd();
    }

    /// <summary>The house ad never fails to load; this placement does when it is told to.</summary>
    private sealed class ScriptedPlacement : IRewardedPlacement
    {
        public event Action? Loaded;
        public event Action<string>? LoadFailed;
        public event Action? Closed;
        public event Action? Destroyed;

        public int Loads { get; private set; }

        public void Load() => Loads++;

        public void FinishLoad() => Loaded?.Invoke();

        public void FailLoad() => LoadFailed?.Invoke("no fill");

        /// <summary>
        /// Both events fire before Show returns, so the caller must cope with an ad that ends
        /// inside its own call.
        /// </summary>
        public void Show()
        {
            Closed?.Invoke();
            Destroyed?.Invoke();
        }
    }
}
