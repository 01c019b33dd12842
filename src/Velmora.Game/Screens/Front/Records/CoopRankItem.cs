/*
 * Extends the ranked row with two players, each an info line above a deck, and the wave they
 * share. ShowInfo fills all of it from one CoopRankInfo, while the medal and its number stay with
 * RankItem.
 */
namespace Velmora;

/// <summary>Two partners on the Co-op leaderboard, and the wave that they reached.</summary>
public sealed class CoopRankItem : RankItem
{
    public const float Height = 300;

    private readonly Label waveText = Kit.Body("", 22);
    private readonly UserInfoModel userInfoModel1 = RecordParts.Player();
    private readonly CardSetsModel cardSetsModel1 = RecordParts.Deck();
    private readonly UserInfoModel userInfoModel2 = RecordParts.Player();
    private readonly CardSetsModel cardSetsModel2 = RecordParts.Deck();

    /// <summary>
    /// The second pair sits 140 below the first: 120 becomes -20, and 52 becomes -88. The wave
    /// shares the medal's x of -208 and lies just under it.
    /// </summary>
    public CoopRankItem() => this.Add(
        waveText.Sized(96, 32).At(-208, -56),
        userInfoModel1.At(46, 120),
        cardSetsModel1.At(46, 52),
        userInfoModel2.At(46, -20),
        cardSetsModel2.At(46, -88));

    public override void ShowInfo(object item)
    {
        if (item is UserRemoteData.CoopRankInfo entry)
        {
            waveText.Text = RecordParts.Wave(entry.wave);
            RecordParts.Show(entry.user1, userInfoModel1, cardSetsModel1);
            RecordParts.Show(entry.user2, userInfoModel2, cardSetsModel2);
        }
    }
}
