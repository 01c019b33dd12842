namespace Velmora;

/// <summary>A card's tile: its picture, level and pieces. Selected, it unfolds the Info and Use buttons below itself.</summary>
public sealed partial class HeroItem : PooledObject
{
    public event Action<HeroItem>? OnCardTapEvent;

    public event Action<HeroItem>? OnCardInfoTapEvent;

    public event Action<HeroItem>? OnCardUseTapEvent;

    public int CardId { get; private set; }
    public bool Selected { get; private set; }

    /// <summary>Whether the card is owned.</summary>
    public bool Acquitted { get; private set; }

    /// <summary>A tile that is not interactable lets touches through.</summary>
    public bool Interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public void ShowInfo(CardInfo info, bool selected)
    {
        CardId = info.Id;
        var meta = MetaManager.cardBaseMetas[info.Id];
        cardBasic.Show(info.Id);
        levelText.Text = CardInfo.LevelText(info.Level);
        nameText.Text = MultiLanguageMeta.TryGetText(meta.ml_name);
        SetSelectedState(selected);
        (qualityText.Text, qualityText.Color) = (MultiLanguageMeta.TryGetText(meta.rareDesc), QualityColor.Get(meta.rare));
        SetAcquittedState(info.Level > 0);

        var need = CardUpgradeMeta.GetRequireAmount(meta.rare, info.Level);
        var canUpgrade = need >= 0 && info.Pieces >= need;
        piecesProgress.Show(info.Pieces, need);
        selectedBgSwitcher.SwitchToSprite(meta.rare - 1);
        infoBtnText.Text = Kit.Text(canUpgrade ? "cards.upgrade" : "cards.info");
        infoButton.SetTone(canUpgrade ? Tone.Green : Tone.Blue);
    }

    public void SetSelectedState(bool selected) => selectStateSwitcher.Switch(Selected = selected);

    public void SetAcquittedState(bool owned)
    {
        Acquitted = owned;
        if (!owned)
        {
            selectStateSwitcher.All(false);
        }

        levelText.Shown(owned);
        qualityText.Shown(!owned);
        ShowInColour(owned);
    }

    /// <summary>Draws the card in its colours, or grey as a card not found yet, whatever the texts show.</summary>
    public void ShowInColour(bool found)
    {
        var tint = found ? Color.White : new Color(0.5f, 0.5f, 0.5f);
        colorAdapter.ForEach(graphic => graphic.Color = tint.WithAlpha(graphic.Alpha));

        // Darkened alone, a card's bright art still looks owned; a card not found yet is drawn without its colours.
        UIHelper.SetGray(cardBasic.Node, !found);
    }

    public void OnCardTapped() => Raise(OnCardTapEvent);

    public void OnInfoTapped() => Raise(OnCardInfoTapEvent);

    public void OnUseTapped() => Raise(OnCardUseTapEvent);

    private void Raise(Action<HeroItem>? tapEvent)
    {
        if (Interactable)
        {
            tapEvent?.Invoke(this);
        }
    }
}
