using System.Globalization;

namespace Velmora;

/// <summary>The button that powers up one card kind; in simple mode only its picture and level.</summary>
public sealed class PowerItem : Component
{
    /// <summary>What the picture shrinks to in simple mode.</summary>
    public const float SimpleScale = 0.4f;

    // Large enough that the level still reads at its full size in the rival's enlarged slots.
    private const float SimpleLevelScale = 0.53f;

    private static readonly Color colorGray = new(0.47f, 0.47f, 0.47f);

    private readonly Image containerImage;
    private readonly CardBasic cardBasic;
    private readonly Node levelTextParent;
    private readonly Label levelText;
    private readonly Node costParent;
    private readonly Label costText;
    private readonly Image upArrow;
    private readonly ButtonBehaviour actionBtn;

    public PowerItem() => this.Add(actionBtn = Kit.Tappable(new HitArea(), OnClick).Named("PowerUp").Sized(116, 144).Add(
        containerImage = new Image(Kit.Skin("button", Tone.Green)).Sized(116, 124).At(0, -13),
        cardBasic = new CardBasic(108, 88).At(0, 3),
        levelTextParent = Kit.Pill().Sized(58, 22).At(0, -32).Add(levelText = Kit.Heading("", 18)).Node,
        costParent = new Row(2).At(0, -55).Add(Kit.Icon("sp", 22), costText = Kit.Heading("", 22)).Node,
        upArrow = Kit.Icon("arrow_up", 32).Named("UpArrow").At(44, 38)
            .With(new ScaleAnim { minScale = 0.85f, maxScale = 1.1f, time = 0.9f })));

    public event Action<PowerItem>? OnItemClickEvent;

    /// <summary>Whether it looks affordable.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                containerImage.Sprite = Kit.Skin("button", value ? Tone.Green : Tone.Silver);
                containerImage.Color = value ? Color.White : colorGray;
                ShowArrow();
            }
        }
    } = true;

    public bool Interactable
    {
        get => actionBtn.Interactable;
        set
        {
            actionBtn.Interactable = value;
            ShowArrow();
        }
    }

    /// <summary>Whether the battle would take a power-up now, which its looks alone do not say: an empty board takes none.</summary>
    public bool TapPowersUp
    {
        get;
        set
        {
            field = value;
            ShowArrow();
        }
    }

    public bool SimpleMode
    {
        get;
        set
        {
            field = value;
            cardBasic.Scaled(value ? SimpleScale : 1);
            levelTextParent.At(0, value ? -16 : -32).Scaled(value ? SimpleLevelScale : 1);
            cardBasic.ShowQuality = cardBasic.ShowHalo = costParent.Active = containerImage.Node.Active = !value;
            ShowArrow();
        }
    }

    public int CardId
    {
        get => cardBasic.Id;
        set => cardBasic.Show(value);
    }

    public int Level
    {
        get;
        set => levelText.Text = CardInfo.ShortLevelText(field = value);
    }

    public int Cost
    {
        get;
        set => costText.Text = Kit.Number(field = value);
    } = -1;

    /// <summary>The arrow invites a tap, so it shows only where a tap powers up.</summary>
    private void ShowArrow() => upArrow.Node.Active = Active && Interactable && TapPowersUp && !SimpleMode;

    private void OnClick()
    {
        if (Active && Interactable)
        {
            OnItemClickEvent?.Invoke(this);
        }
    }
}
