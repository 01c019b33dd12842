/*
 * Draws a card's piece count as a bar, a text and an arrow. Show sets count and limit at once,
 * while Play counts towards a new number against the limit that the last Show left in maxPieces.
 * Both write the bar and text through SetCurrentPieces and leave the sprites to RefreshSprites.
 */
namespace Velmora;

/// <summary>The pieces that a card has against those that its next level needs.</summary>
public sealed class CardPiecesProgress : Component
{
    private const float CountSeconds = 0.5f;

    private readonly Slider piecesProgressBar;
    private readonly ImageSpriteSwitcher piecesProgressBarSwitcher = new(Kit.Skin("bar", Tone.Blue), Kit.Skin("bar", Tone.Green));
    private readonly ImageSpriteSwitcher levelUpArrowSwitcher =
        new(Content.Sprite("ui/icons/arrow_up_blue"), Content.Sprite("ui/icons/arrow_up"));

    private readonly Label cardPiecesProgressText;
    private int currentPieces;
    private int maxPieces;

    public CardPiecesProgress(float width = 112, float height = 28)
    {
        this.Sized(width, height).Add(
            piecesProgressBar = Kit.ProgressBar(Tone.Blue).Fill(),
            new Image().Sized(height * 1.2f).At(height * 0.25f - width / 2, 2).With(levelUpArrowSwitcher),
            cardPiecesProgressText = Kit.Heading("", height * 0.68f).Fill(height * 0.6f, 0, 6, 0));
        piecesProgressBar.FillNode.With(piecesProgressBarSwitcher);
    }

    /// <summary>
    /// Tested before the division by maxPieces. It is also true before the first Show, when
    /// maxPieces is still 0.
    /// </summary>
    private bool isMax => maxPieces <= 0;
    private bool canUpgrade => currentPieces >= maxPieces;

    /// <summary>A <paramref name="max"/> of 0 or less is a card at its top level.</summary>
    public void Show(int current, int max)
    {
        // A count that is still running would overwrite it.
        piecesProgressBar.KillTweens();
        maxPieces = max;
        SetCurrentPieces(current);
        RefreshSprites();
    }

    /// <summary>Counts up; the bar takes its full look only at the end.</summary>
    public void Play(int from, int to, Action? callback = null)
    {
        // With nothing to count, the callback runs before Play returns.
        if (from >= to || isMax)
        {
            Show(to, maxPieces);
            callback?.Invoke();
            return;
        }

        // The tween is tied to the bar, so that KillTweens in Show can stop it.
        Tween.To(() => currentPieces, count => SetCurrentPieces((int)MathF.Round(count)), to, CountSeconds, piecesProgressBar)
            .From(from)
            .Skippable()
            .OnComplete(RefreshSprites + callback);
    }

    public int GetCurrentPieces() => currentPieces;

    public void SetCurrentPieces(int pieces)
    {
        currentPieces = pieces;
        // 3 of 4 pieces fill 0.75 of the bar. 6 of 4 are clamped to 1, though the text still gets
        // the 6.
        piecesProgressBar.Value = isMax ? 1 : Math.Clamp((float)pieces / maxPieces, 0, 1);
        cardPiecesProgressText.Text = isMax ? Kit.Text("cards.max") : Kit.Fraction(pieces, maxPieces);
    }

    private void RefreshSprites()
    {
        // An index into the sprite pairs above: 1 is the green bar.
        var look = isMax || canUpgrade ? 1 : 0;
        piecesProgressBarSwitcher.SwitchToSprite(look);
        levelUpArrowSwitcher.SwitchToSprite(look);
        levelUpArrowSwitcher.Shown(!isMax);
    }
}
