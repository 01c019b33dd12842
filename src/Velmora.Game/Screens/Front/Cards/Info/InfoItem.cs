/*
 * Shows one stat of a card as a row with an icon, a title, a value and two badges. Show writes the
 * texts first and then calls ShowLevelUp and ShowPowerUp, since HasStep decides from the labels'
 * current texts whether a badge may appear. The two badge methods can also be called alone later,
 * to switch a badge without passing the data again.
 */
namespace Velmora;

/// <summary>One stat of a card, with badges for what a level and a power-up add to it.</summary>
public sealed class InfoItem : Component
{
    public const string PlaceHolder = "-";
    public const float Width = 256;
    public const float Height = 80;

    private readonly Image icon;
    private readonly Label title;
    private readonly Label valueText;
    private readonly Box levelUp;
    private readonly Label levelUpValueText = Kit.Heading("", 20);
    private readonly Box powerUp;
    private readonly Label powerUpValueText = Kit.Heading("", 20);

    /// <summary>An ability's row gets its icon and title with each card.</summary>
    public InfoItem(string skillIcon = HeroInfoDialog.EmptySkillIcon, string titleKey = "") =>
        Kit.Plate().With(this).Sized(Width, Height).Add(
            icon = new Image($"skills/{skillIcon}").At(-92, 2),
            title = Kit.Body("", 19).Tinted(Palette.Plum.WithAlpha(0.75f)).Localized(titleKey)
                .AlignedLeft().Sized(176, 26).At(28, 19),
            valueText = Kit.Body("", 28).AlignedLeft().Sized(176, 36).At(28, -10),
            levelUp = Badge(Palette.Green, levelUpValueText),
            powerUp = Badge(Palette.Violet, powerUpValueText));

    public void Show(ItemInfo info, bool showLevelUp, bool showPowerUp)
    {
        icon.Sprite = info.Icon ?? icon.Sprite;
        // Null and "" both keep the current title, whereas the value and both steps are
        // overwritten even by an empty text.
        title.Text = string.IsNullOrEmpty(info.Title) ? title.Text : info.Title;
        (valueText.Text, levelUpValueText.Text, powerUpValueText.Text) = (info.Value, info.LevelUpValue, info.PowerUpValue);
        ShowLevelUp(showLevelUp);
        ShowPowerUp(showPowerUp);
    }

    public void ShowLevelUp(bool show) => levelUp.Shown(show && HasStep(levelUpValueText));

    public void ShowPowerUp(bool show) => powerUp.Shown(show && HasStep(powerUpValueText));

    /// <summary>
    /// Both badges take the same spot, so the two flags of Show decide which one fills it.
    /// </summary>
    private static Box Badge(Color color, Label step) =>
        new Box(color, radius: 16) { BorderColor = Palette.Ink, BorderWidth = 3 }
            .Sized(84, 34).At(76, -11).Add(step.Fill(4, 0, 4, 0));

    /// <summary>
    /// A value of "120" with a step of "+8" passes. A value of "" or "-" fails whatever the step
    /// is, and so does an empty step.
    /// </summary>
    private bool HasStep(Label step) => valueText.Text is not ("" or PlaceHolder) && step.Text.Length > 0;

    /// <summary>Without an icon or a title, the row keeps the one it has.</summary>
    public readonly record struct ItemInfo(
        string Value, string LevelUpValue = "", string PowerUpValue = "", Sprite? Icon = null, string? Title = null);
}
