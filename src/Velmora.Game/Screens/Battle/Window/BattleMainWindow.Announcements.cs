/*
 * Announces what comes next in the battle: banners for a wave and for a boss's arrival, and the
 * roulette for the next boss. After a boss, control runs from OnBossOver through AnnounceBoss and
 * the roulette to FlyBossIcon. Both the wave banner and that flight end in a callback to gamePlay,
 * which is how the battle learns that they are over.
 */
using System.Globalization;

namespace Velmora;

public sealed partial class BattleMainWindow
{
    private const float BannerHeight = 136;

    private readonly (string Tutorial, string Boss) timerWords = (Kit.Text("battle.tutorial"), Kit.Text("battle.bossNow"));
    /// <summary>
    /// No running time has the second -1, so the first positive time makes a text.
    /// </summary>
    private (int Second, string Text) countdown = (-1, "");

    private void UpdateBossTime(float seconds)
    {
        // This is called in every frame, and the text is made only once a second.
        if (seconds > 0 && (int)seconds != countdown.Second)
        {
            // 12.9 and 12.1 seconds both have the key 12 and share one text.
            countdown = ((int)seconds, Kit.Text("battle.timeLeft", TimeUtil.FormatTime(seconds)));
        }

        labelBossTimer.Text = UserData.InBattleGuide ? timerWords.Tutorial : seconds <= 0 ? timerWords.Boss : countdown.Text;
    }

    private void OnBossAppear(BaseGameEventArgs args) => ShowBanner(bossAppear);

    private void OnBossOver(int nextBossId) => PlayBossAni(gamePlay.AfterRandomBoss);

    private void PlayBossAni(Action callback) => AnnounceBoss(callback).Forget();

    private async Task AnnounceBoss(Action callback)
    {
        // The band stands over the hearts, so the ones that a boss broke are seen to break before it comes.
        await Wait.Until(() => HeartsSettledSince + PlayerLifeDisplay.BreakSeconds <= Time.Elapsed, this);
        // The battle can end during the wait; then no roulette opens and the callback is not run.
        if (gamePlay.IsOver)
        {
            return;
        }

        var roulette = RandomBossDialog.Show(gamePlay.BossId);
        // CurrentIcon is read when the strip has come to rest, which is before the roulette closes
        // itself.
        roulette?.DoRandom(() =>
            FlyBossIcon(roulette.CurrentIcon.Position, roulette.CurrentIcon.Size * roulette.CurrentIcon.Scale, callback));
        // FlyBossIcon copies this sprite, so it has to be set while the strip still turns.
        pvpBossIcon.Sprite = CommonAssets.Instance.GetBossIcon(gamePlay.BossId);
    }

    private void FlyBossIcon(Vector2 from, Vector2 fromSize, Action callback)
    {
        var copy = new Image(pvpBossIcon.Sprite);
        this.Add(copy);
        // Only made transparent, since its node still gives the copy the position and size to fly
        // to.
        pvpBossIcon.Alpha = 0;
        new Sequence(this)
            .Append(copy.Node.TweenMove(pvpBossIcon.Node.Position, 1).From(from).WithEase(Ease.OutQuart))
            .Join(copy.Node.TweenSize(pvpBossIcon.Node.Size, 1).From(fromSize).WithEase(Ease.OutQuart))
            .OnComplete(() =>
            {
                copy.Node.Destroy();
                pvpBossIcon.Alpha = 1;
                callback();
            });
    }

    private void OnWaveChanged(BaseGameEventArgs args) =>
        StartWave(((BattleWaveChangedEvent)args).CurrentWave, gamePlay.StartWave);

    private void StartWave(int wave, Action callback)
    {
        UpdateWaveDisplay(wave);
        ShowStartWave(callback);
    }

    private void UpdateWaveDisplay(int wave)
    {
        waveStartText.Text = waveText.Text = Kit.Text("battle.wave", wave);
        bossIcon.Sprite = CommonAssets.Instance.GetBossIcon(gamePlay.BossId);
        waveCardText.Text = GameConstance.CoopGetCardsCount(wave).ToString(CultureInfo.InvariantCulture);
        waveCardPlusText.Text = GameConstance.CoopGetCardsCountAdd(wave).ToStringWithSign();
    }

    /// <summary>
    /// The callback comes 2.6 seconds after the banner starts to open: 0.3 + 1.5 + 0.3 in
    /// ShowBanner, then 0.5 here.
    /// </summary>
    private void ShowStartWave(Action callback) => ShowBanner(waveStart).AppendInterval(0.5f).OnComplete(callback);

    /// <summary>
    /// Returns the running sequence so that a caller can append to it, as ShowStartWave does.
    /// </summary>
    private Sequence ShowBanner(CanvasGroup banner)
    {
        Vector2 open = banner.Node.Size with { Y = BannerHeight }, shut = open with { Y = 0 };
        banner.Alpha = 1;
        return new Sequence(this)
            .Append(banner.Node.TweenSize(open, 0.3f).From(shut))
            .AppendInterval(1.5f)
            .Append(banner.Node.TweenSize(shut, 0.3f))
            .AppendCallback(() => (banner.Alpha, banner.Node.Size) = (0, open));
    }
}
