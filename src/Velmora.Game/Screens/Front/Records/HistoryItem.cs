/*
 * Shows one GameRecord as a pooled row. A coloured block on the left holds the mode's icon and the
 * result, and beside it are the other player's line and deck. The widgets are made once, and
 * ShowInfo overwrites them for each record, so a reused row keeps nothing of the last one.
 */
namespace Velmora;

/// <summary>A past battle: how it ended, and the rival or partner with their deck.</summary>
public sealed class HistoryItem : PooledObject, VerticalItemDisplayDialog.IItem
{
    public const float Height = 160;

    /// <summary>
    /// ShowInfo picks from these by the number of the record's mode, so their order must match the
    /// enum's values.
    /// </summary>
    private static readonly string[] ModeIcons = ["swords", "coop", "dice", "mirror"];

    /// <summary>
    /// Sprite 0 is blue and 1 is red.
    /// </summary>
    private readonly ImageSpriteSwitcher bgSwitcher = new(Kit.Skin("button", Tone.Blue), Kit.Skin("button", Tone.Red));
    private readonly ImageSpriteSwitcher battleModeSwitcher =
        new([.. ModeIcons.Select(icon => Content.Sprite($"ui/icons/{icon}"))]);

    private readonly Label winText = Kit.Heading("", 20);
    private readonly UserInfoModel userInfoModel = RecordParts.Player();
    private readonly CardSetsModel cardSetsModel = RecordParts.Deck();

    public HistoryItem() => this.Add(
        Kit.Plate().Fill(),
        new Image().With(bgSwitcher).Sized(96, 136).At(-206, 2).Add(
            new Image().With(battleModeSwitcher).Sized(60).At(0, 22),
            winText.Sized(84, 28).At(0, -32)),
        userInfoModel.Sized(352, 40).At(26, 50),
        cardSetsModel.At(50, -18),
        Kit.Tappable(new HitArea(), OnReportClick).Named("Report").Sized(64).At(228, 52).Add(Kit.Icon("flag", 32)));

    /// <summary>
    /// The history has no places to show, so the index that the list hands to each row is not used.
    /// </summary>
    public void SetIndex(int index)
    {
    }

    public void ShowInfo(object item)
    {
        if (item is not UserBattleData.GameRecord record)
        {
            return;
        }

        // A Co-op battle is told by the wave reached instead of victory or defeat. It also gets
        // the blue block whatever Win says, so red is left to a defeat in the other modes.
        winText.Text = record.IsCoop ? RecordParts.Wave(record.Wave) : Kit.Text(record.Win ? "battle.victory" : "battle.defeat");
        bgSwitcher.SwitchToSprite(record.Win || record.IsCoop ? 0 : 1);
        battleModeSwitcher.SwitchToSprite((int)record.Mode);
        // Only name and trophies are given; the other values stay null, and the model skips them.
        userInfoModel.ShowInfo(new UserInfo(record.Name, record.Rank));
        cardSetsModel.ShowCardAndClass(record.CardSet);
    }

    public void OnReportClick() => Logs.Info("Report Battle History");
}
