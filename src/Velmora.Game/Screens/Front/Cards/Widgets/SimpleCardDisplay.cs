namespace Velmora;

/// <summary>A card's thumbnail, perhaps with its name on it and an info button at its top right corner.</summary>
public sealed class SimpleCardDisplay : Component
{
    private readonly ButtonBehaviour button;
    private readonly CardBasic cardBasic;
    private readonly Label? cardName;

    /// <summary>The name wants a card that is about a quarter taller than wide.</summary>
    public SimpleCardDisplay(float width = 128, float height = 164, bool showName = true, bool showInfoButton = false)
    {
        this.Sized(width, height).Add(
            button = Kit.Tappable(new HitArea(), OnClick).Named("Card").Fill().Add(cardBasic = new CardBasic(width, height)));
        button.Interactable = false;
        if (showName)
        {
            button.Add(cardName = Kit.Heading("", MathF.Max(18, width * 0.17f)).Fill(6, height * 0.7f, 6, height * 0.06f));
        }

        if (showInfoButton)
        {
            this.Add(Kit.Tappable(new HitArea(), OnInfo).Named("Info").Sized(64).Pin(Anchor.TopRight, 20, 20)
                .Add(Kit.Icon("info", 44)));
        }
    }

    /// <summary>0 until a card is shown.</summary>
    public int CardId { get; private set; }

    /// <summary>Without one the thumbnail lets touches through.</summary>
    public Action<SimpleCardDisplay>? OnClickAction
    {
        get;
        set => (field, button.Interactable) = (value, value != null);
    }

    public Action<SimpleCardDisplay>? OnInfoAction { get; set; }

    public void Show(int id)
    {
        CardId = id;
        cardBasic.Show(id);
        cardName?.Text = MultiLanguageMeta.TryGetText(MetaManager.cardBaseMetas[id].ml_name);
    }

    public void OnClick() => (CardId > 0 ? OnClickAction : null)?.Invoke(this);

    public void OnInfo() => (CardId > 0 ? OnInfoAction : null)?.Invoke(this);
}
