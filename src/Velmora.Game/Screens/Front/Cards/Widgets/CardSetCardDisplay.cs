/*
 * Shows one card with an optional level and hands itself to the subscribers of its tap and drop
 * events. UpdateDisplay keeps the card and the level, then ShowLevel writes the label. ShowLevel
 * also runs on a language change while the slot is enabled, which is why the level is stored.
 */
namespace Velmora;

/// <summary>One slot of a deck. While it is interactable it takes taps and drops.</summary>
public sealed class CardSetCardDisplay : Component, IDropHandler
{
    // The level keeps clear of the card's rounded frame.
    private const float LevelInset = 8;

    private readonly ButtonBehaviour buttonBehaviour;
    private readonly CardBasic cardBasic;
    private readonly Label cardLevel;
    private int? shownLevel;

    public CardSetCardDisplay(float width, float height)
    {
        var textSize = Math.Clamp(width * 0.21f, 18, 24);
        buttonBehaviour = Kit.Tappable(new HitArea(), OnTapped).With(this).Sized(width, height).Add(
            cardBasic = new CardBasic(width, height),
            cardLevel = Kit.Heading("", textSize).Sized(width - 2 * LevelInset, textSize * 1.4f)
                .Pin(Anchor.Bottom, 0, height * 0.07f).Hidden());
    }

    public event Action<CardSetCardDisplay>? OnClickEvent;

    public event Action<CardSetCardDisplay>? OnDropEvent;

    public int CardId { get; private set; }
    /// <summary>
    /// Read when UpdateDisplay runs, so set it before the card is shown.
    /// </summary>
    public bool ShowCardArmature { get; set; }

    public bool Interactable
    {
        get => buttonBehaviour.Interactable;
        set => buttonBehaviour.Interactable = value;
    }

    public void UpdateDisplay(int cardId, int? level = null)
    {
        CardId = cardId;
        cardBasic.Show(cardId, ShowCardArmature);
        shownLevel = level;
        ShowLevel();
    }

    public void OnTapped() => (Interactable ? OnClickEvent : null)?.Invoke(this);

    /// <summary>
    /// Drops do not pass through the button's tap, so its flag is tested here too.
    /// </summary>
    public void OnDrop(PointerEvent pointer) => (Interactable ? OnDropEvent : null)?.Invoke(this);

    protected override void OnEnable() => LanguageManager.LanguageChangeEvent += ShowLevel;

    protected override void OnDisable() => LanguageManager.LanguageChangeEvent -= ShowLevel;

    /// <summary>
    /// No level hides the label, and the 0 merely fills the hidden text.
    /// </summary>
    private void ShowLevel() => cardLevel.Shown(shownLevel.HasValue).Text = CardInfo.LevelText(shownLevel ?? 0);
}
