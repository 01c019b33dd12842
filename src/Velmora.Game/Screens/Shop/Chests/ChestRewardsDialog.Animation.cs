/*
 * Animates the opening of a chest from the first shake to the rewards' flight into the menu.
 * PlayChestOpen runs a timed sequence that calls BurstOpen when the chest springs open and
 * BeginReveal at its end, which hands over to Advance for the cards one by one. PlayCardLeap and
 * Flash serve a single card, PlayFinale the closing grid, and PlayExit the flights. They share the
 * chest icon, the lights and the cover, so each sets the state it needs before it starts its
 * tweens.
 */
namespace Velmora;

public sealed partial class ChestRewardsDialog
{
    private const float ShakeSeconds = 3;
    private const int Rattles = 24;
    private const float FlightGap = 0.2f;

    private void ShowChest(bool open)
    {
        chestIcon.Sprite = ChestLook.Icon(dialogParam.ChestId, open);
        // Must follow the change of sprite, since the size is taken from the sprite in place.
        chestIcon.SetNativeSize();
    }

    private void PlayChestOpen()
    {
        openChestGroup.Reveal(true);
        displayGroup.Reveal(false);
        showRewardCover.BlocksRaycasts = false;

        var chest = chestIcon.Node;
        PlayRattle();
        // The shake runs from 0 to 3 s, the cover fades in from 2 to 3 s and the chest is squashed
        // from 1.8 to 3 s. BurstOpen follows at 3 s, the spring back lasts until 3.5 s, and
        // BeginReveal comes at 4 s. Without applyNow: false the spring's stretched starting scale
        // would be set while the sequence is being built.
        new Sequence(this)
            .Append(chest.TweenShakeRotation(ShakeSeconds, 60, 30).WithEase(Ease.OutSine))
            .Join(showRewardCover.TweenFade(1, 1).From(0).WithDelay(ShakeSeconds - 1))
            .Join(gatheringLight.TweenScale(1.6f, ShakeSeconds).From(0.3f).WithEase(Ease.InQuad))
            .Insert(ShakeSeconds - 1.2f, chest.TweenScale(new Vector2(1.16f, 0.86f), 1.2f).WithEase(Ease.InQuad))
            .AppendCallback(BurstOpen)
            .Append(chest.TweenScale(1, 0.5f).From(new Vector2(0.8f, 1.35f), applyNow: false).WithEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .OnComplete(BeginReveal);
    }

    /// <summary>Knocks that come faster and faster, like a drum roll.</summary>
    private void PlayRattle()
    {
        var roll = new Sequence(this);
        for (var knock = 0f; knock < Rattles; knock++)
        {
            // Even steps through an ease that flattens out give shrinking gaps: the first is about
            // 0.16 s, the last about 0.06 s, with the final knock near 2.8 s. The factor 0.8 stays
            // clear of the flattest end, where knocks would run together.
            var time = ShakeSeconds * Ease.OutSine.Apply(0.8f * knock / Rattles);
            roll.InsertCallback(time, () => AudioManager.Instance.TryPlaySound(SoundAsset.Spin));
        }
    }

    private void BurstOpen()
    {
        // The cover has just reached full strength, so it hides the closed chest until the open
        // one takes its place in this same call.
        showRewardCover.Alpha = 0;
        ShowChest(open: true);
        chestGlowEffect.Play();
        treasureBurst.Shown(true);
        AudioManager.Instance.PlaySound(SoundAsset.Merge);
    }

    private void BeginReveal()
    {
        displayPhase = DisplayPhase.OneByOne;
        openChestGroup.Reveal(false);
        chestGlowEffect.Hidden();
        displayGroup.Reveal(true);

        // From here on only the chest's mouth flashes, or every card would rise through a white screen.
        flashVeil.Alpha = 0;
        flashLight.Sized(620);
        // Comes last, once the phase is set and the display group is visible.
        Advance();
    }

    private void Flash()
    {
        // Cards can follow faster than the 0.8 s fade, and an older fade would pull the new flash
        // down.
        showRewardCover.KillTweens();
        showRewardCover.Reveal(true);
        // Once the fade is over the cover is invisible, so it must also stop catching taps.
        showRewardCover.TweenFade(0, 0.8f).From(1).WithEase(Ease.InSine).Skippable()
            .OnComplete(() => showRewardCover.BlocksRaycasts = false);
    }

    /// <summary>
    /// The stage jumps out of the chest with its card, into light of the card's rarity. A tap takes the leap to its end,
    /// as it does the card's own entrance.
    /// </summary>
    private void PlayCardLeap(CardRewardItem.ItemInfo card)
    {
        flashLight.Color = QualityColor.Get(MetaManager.cardBaseMetas[card.CardId].rare);
        stageGlow.Tint(flashLight.Color);
        stageGlow.Play();

        var stage = rewardDisplayParent.Node;
        stage.TweenLocalMoveY(StageY, 0.5f).From(DaisY + 80).WithEase(Ease.OutBack).Skippable();
        stage.TweenScale(StageScale, 0.5f).From(0.2f).WithEase(Ease.OutBack).Skippable();
        // Cards tilt in from alternate sides: index 0 starts at 30 degrees, index 1 at -30.
        stage.TweenRotate(0, 0.5f).From(currentRewardIndex % 2 == 0 ? 30 : -30).Skippable();
        openedChest.Node.TweenScale(1, 0.4f).From(new Vector2(1.2f, 0.75f)).WithEase(Ease.OutBack).Skippable();
    }

    private void PlayFinale()
    {
        flashLight.Color = Palette.Yellow;
        stageGlow.Tint(flashLight.Color);
        stageGlow.At(0, GridY).Play();
        // A lone reward needs no shade. Otherwise the height follows the number of rows, with 56
        // units to spare: two rows give 2 * RowSpacing + 56.
        gridShade.Shown(rewardItems.Count > 1).Node.SetRectHeight(RowsFor(rewardItems.Count) * RowSpacing + 56);
        // A single reward keeps the scale it had on the stage, while several shrink to the grid's.
        rewardListParent.Node.TweenScale(rewardItems.Count == 1 ? StageScale : GridScale, 0.4f).From(0.6f).WithEase(Ease.OutBack)
            .Skippable();
        currencyGroup.Node.TweenScale(1, 0.4f).From(0).WithDelay(0.3f).WithEase(Ease.OutBack).Skippable();
    }

    /// <summary>Flies the rewards to where the menu keeps them. They were booked when the chest was opened.</summary>
    private async Task PlayExit()
    {
        if (dialogParam.Coins > 0)
        {
            // Nothing is applied here because GetRewardAndShow has already added the coins;
            // applying them again would pay twice.
            UIHelper.ClaimCurrency(CurrencyType.Coin, dialogParam.Coins, coinsParent, applyData: false);
        }

        if (dialogParam.Diamonds > 0)
        {
            UIHelper.ClaimCurrency(CurrencyType.Diamond, dialogParam.Diamonds, diamondsParent, applyData: false);
        }

        // Without a cards tab to aim at, the cards do not fly and the task ends at once, though
        // the currency flights have already been started.
        if (EffectLocator.GetLocator(EffectLocatorType.CardPageIcon) is not { } cardsTab)
        {
            return;
        }

        tabIconCopy.Shown(true).Node.Position = cardsTab.WorldPosition;
        scenery.TweenFade(0, 0.3f);
        props.TweenFade(0, 0.3f);
        titleRibbon.Hidden();

        var flights = new Sequence(this);
        foreach (var (index, item) in rewardItems.Index())
        {
            // Starts are 0.2 s apart, so the third card leaves at 0.4 s, and each card hides as it
            // arrives.
            flights.Insert(index * FlightGap, item.FlyTo(cardsTab.WorldPosition).OnComplete(() => item.Hidden()));
        }

        // Holds the task open until the flights are over, so code that awaits it does not go on
        // while cards are in the air.
        await Wait.Until(() => !flights.IsActive, this);
    }
}
