/*
 * Adds one player's line and deck to the ranked row and fills both from a RankInfo; the plate,
 * medal and number come from RankItem.
 */
namespace Velmora;

/// <summary>A player on the PvP leaderboard.</summary>
public sealed class PvPRankItem : RankItem
{
    public const float Height = 160;

    private readonly UserInfoModel userInfoModel = RecordParts.Player();
    private readonly CardSetsModel cardSetsModel = RecordParts.Deck();

    /// <summary>
    /// Centred at 46, the 400 wide parts begin at -154, clear of the medal, which ends at -172.
    /// </summary>
    public PvPRankItem() => this.Add(userInfoModel.At(46, 50), cardSetsModel.At(46, -18));

    public override void ShowInfo(object item)
    {
        if (item is UserRemoteData.RankInfo entry)
        {
            RecordParts.Show(entry, userInfoModel, cardSetsModel);
        }
    }
}
