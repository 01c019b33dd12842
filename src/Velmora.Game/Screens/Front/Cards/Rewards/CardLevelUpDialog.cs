/*
 * Presents a card and its new level in the colour of the card's rarity, with a sound and a light
 * that fades in. Show opens the dialog and runs InitDisplay only if it got one. The OK button and
 * the back action share OnOkClick.
 */
namespace Velmora;

/// <summary>Celebrates a card's new level.</summary>
public sealed partial class CardLevelUpDialog : UIWindow
{
    protected override Action BackAction => OnOkClick;

    public static CardLevelUpDialog? Show(int id, int level) =>
        UIRoot.root.ShowDialog<CardLevelUpDialog>(MainMenuDialogAsset.CardLevelUpDialog)
            ?.Set(dialog => dialog.InitDisplay(id, level));

    public void Close() => UIRoot.root.CloseDialog(this);

    public void OnOkClick() => CloseWindow();

    protected override void CloseSelf() => Close();

    private void InitDisplay(int id, int level)
    {
        AudioManager.Instance.PlaySound(SoundAsset.GainCard);
        backLight.Color = cardLevel.Color = QualityColor.Get(MetaManager.cardBaseMetas[id].rare);
        cardDisplay.Show(id);
        cardLevel.Text = CardInfo.LevelText(level);
        backLightGroup.TweenFade(1, 0.4f).From(0).Skippable();
    }
}
