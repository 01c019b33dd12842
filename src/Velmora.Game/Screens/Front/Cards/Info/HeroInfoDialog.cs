/*
 * Shows one card's stats and lets the player level it up or choose it for the deck. Show opens the
 * dialog, stores the card and calls UpdateDisplay, which works out the upgrade's needs and cost
 * and fills the controls. OnUpgradeClick relies on those stored numbers, changes coins and card,
 * and calls UpdateDisplay again for the next level. Owners of the dialog hear of an upgrade or a
 * choice through the two events; putting the card into the deck is left to them.
 */
namespace Velmora;

/// <summary>A card in detail. For a card of the player's it offers the level-up and a place in the deck.</summary>
public sealed partial class HeroInfoDialog : UIWindow<HeroInfoDialog>
{
    public const string EmptySkillIcon = "icon_empty";

    /// <summary>
    /// The dialog's own view of the card. An upgrade replaces it and writes the new level and
    /// pieces to UserCardData, so the two must change together.
    /// </summary>
    private CardInfo info;
    private bool hasCard;
    private int upgradeAmount;
    /// <summary>
    /// Zero whenever an upgrade is not possible, which OnUpgradeClick takes as a refusal.
    /// </summary>
    private int upgradeCost;

    public event Action<int>? OnUpgradeCardEvent;

    public event Action<int>? OnUseCardEvent;

    protected override Action BackAction => OnCloseClick;

    /// <summary>Without <paramref name="hasCard"/> the card is only looked at.</summary>
    public static HeroInfoDialog? Show(CardInfo info, bool hasCard)
    {
        // The fields must be set before UpdateDisplay, which reads both. If no dialog opens, each
        // step is skipped and the caller gets null.
        var dialog = OpenDialog(MainMenuDialogAsset.HeroInfoDialog);
        dialog?.info = info;
        dialog?.hasCard = hasCard;
        dialog?.UpdateDisplay();
        return dialog;
    }

    public void OnCloseClick() => CloseWindow();

    public void OnPowerUpPointerDown() => ShowPowerUps(true);

    public void OnPowerUpPointerUp() => ShowPowerUps(false);

    /// <summary>
    /// An empty icon name marks a card without this ability; its row then shows placeholders and
    /// the empty icon instead of figures.
    /// </summary>
    private static InfoItem.ItemInfo Ability(
        string icon, int nameId, int displayType, float value, float levelStep, float powerStep) =>
        icon.Length == 0
            ? new(InfoItem.PlaceHolder, Icon: CommonAssets.Instance.GetSkillIcon(EmptySkillIcon), Title: InfoItem.PlaceHolder)
            : new(
                StatText.Effect(value, displayType),
                StatText.EffectStep(levelStep, displayType),
                StatText.EffectStep(powerStep, displayType),
                CommonAssets.Instance.GetSkillIcon(icon),
                MultiLanguageMeta.TryGetText(nameId));

    private void OnUpgradeClick()
    {
        // The cost has to be checked as well as the amount: with 4 pieces of 10 needed,
        // upgradeAmount is still 10, but upgradeCost is 0.
        if (upgradeCost < 1 || upgradeAmount < 1)
        {
            return;
        }

        if (UserData.Coin < upgradeCost)
        {
            CommonDialog.Show(new() { Content = Kit.Text("common.short.Coin") });
            return;
        }

        UserData.Coin -= upgradeCost;
        // Pieces beyond the need are kept: level 3 with 12 pieces and a need of 10 becomes level 4
        // with 2.
        info = info with { Level = info.Level + 1, Pieces = info.Pieces - upgradeAmount };
        UserCardData.SetCardPiecesLevel(info.Id, info.Pieces, info.Level);
        // Works out the next level's need and cost before listeners run, so a further tap is not
        // judged by the old numbers.
        UpdateDisplay();
        OnUpgradeCardEvent?.Invoke(info.Id);
        CardLevelUpDialog.Show(info.Id, info.Level);
    }

    private void OnUseClick()
    {
        // Raised before closing, so listeners run while the dialog is still open.
        OnUseCardEvent?.Invoke(info.Id);
        CloseWindow();
    }

    private void UpdateDisplay()
    {
        var meta = MetaManager.cardBaseMetas[info.Id];
        // A negative answer is turned into 0, which counts as no further upgrade.
        upgradeAmount = Math.Max(0, CardUpgradeMeta.GetRequireAmount(meta.rare, info.Level));
        var canUpgrade = hasCard && upgradeAmount > 0 && info.Pieces >= upgradeAmount;
        heroItem.ShowInfo(info, selected: false);

        // A card shown at the level it would come at keeps that level, but is grey as in the collection until found.
        heroItem.ShowInColour(UserCardData.HasCard(info.Id));
        (qualityText.Text, qualityText.Color) = (MultiLanguageMeta.TryGetText(meta.rareDesc), QualityColor.Get(meta.rare));
        nameText.Text = MultiLanguageMeta.TryGetText(meta.ml_name);
        // The text holds a backslash followed by an n, two characters, which become a real line
        // break here.
        descriptionText.Text = MultiLanguageMeta.TryGetText(meta.ml_desc).Replace("\\n", "\n", StringComparison.Ordinal);
        UpdateCardInfo(meta, canUpgrade);

        var crit = CardUpgradeMeta.GetLevelUpCritDamageAdd(meta.rare, info.Level);
        criticalDamagePlus.Shown(canUpgrade && crit > 0);
        criticalDamagePlusValueText.Text = StatText.EffectStep(crit, StatText.PercentDisplay);

        upgradeCost = canUpgrade ? CardUpgradeMeta.GetCost(meta.rare, info.Level) : 0;
        upgradeBtn.Shown(canUpgrade);
        upgradeCostText.Text = Kit.Number(upgradeCost);
        upgradeTone.Show(CurrencyType.Coin, upgradeCost);
        useBtn.Shown(hasCard && !UserCardData.CurrentSetIds().Contains(info.Id));
    }

    /// <summary>
    /// The level is held between the rarity's first level and the highest, so a card with a level
    /// below the first shows the stats it would start with. The stats are worked out at power 1,
    /// and the steps for level and power are passed beside them.
    /// </summary>
    private void UpdateCardInfo(CardBaseMeta card, bool canUpgrade)
    {
        var level = Math.Clamp(info.Level, CardUpgradeMeta.GetInitialLevel(card.rare), CardUpgradeMeta.MaxCardLevel);
        // Each refill also turns the power-up figures off, so after an upgrade they stay hidden
        // until the button is pressed again.
        void Fill(InfoItem row, InfoItem.ItemInfo stat) => row.Show(stat, canUpgrade, showPowerUp: false);

        Fill(typeRow, new(Kit.Text($"cards.type.{card.type}")));
        Fill(targetRow, new(Kit.Text($"cards.target.{card.target}")));
        Fill(attackRow, new(
            StatText.Attack(card.CalculateAttack(level, 1)),
            StatText.AttackStep(card.attackClass),
            StatText.AttackStep(card.attackPower)));
        Fill(speedRow, new(
            StatText.Speed(card.CalculateAttackSpeed(level, 1)),
            StatText.SpeedStep(card.attackSpeedClass),
            StatText.SpeedStep(card.attackSpeedPower)));
        Fill(ability1Row, Ability(
            card.effect1Icon, card.ml_effect1Name, card.effect1Type,
            card.CalculateAbility1(level, 1), card.effect1Class, card.effect1Power));
        Fill(ability2Row, Ability(
            card.effect2Icon, card.ml_effect2Name, card.effect2Type,
            card.CalculateAbility2(level, 1), card.effect2Class, card.effect2Power));
    }

    /// <summary>
    /// Type and target are left out because they are plain words with no step to show.
    /// </summary>
    private void ShowPowerUps(bool show) =>
        Array.ForEach([attackRow, speedRow, ability1Row, ability2Row], row => row.ShowPowerUp(show));
}
