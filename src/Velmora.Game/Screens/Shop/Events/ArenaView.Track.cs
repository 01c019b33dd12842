using static Velmora.UserBattleData;

namespace Velmora;

public sealed partial class ArenaView
{
    private const float RewardItemGap = 200;

    private readonly Dictionary<int, ArenaRewardItem> rewardItems = [];

    /// <summary>Builds the reward track, one cell in each frame.</summary>
    public IEnumerator<Yield> InitDisplay()
    {
        if (rewardItems.Count > 0)
        {
            yield break;
        }

        var rows = MetaManager.ArenaRewardMetas.Values.ToList();
        winProgress.Node.SetRectWidth(rows.Count * RewardItemGap);
        trackScroll.Content.SetRectWidth(TrackLead + (rows.Count + 0.5f) * RewardItemGap);
        foreach (var offer in selectingCards)
        {
            (offer.OnClickAction, offer.OnInfoAction) = (OnSelectingCardClick, OnSelectingCardInfoClick);
        }

        foreach (var row in rows)
        {
            var cell = new ArenaRewardItem { OnArenaItemClick = OnRewardItemClick };
            rewardsParent.Add(cell.At(row.WinTimes * RewardItemGap, 36));
            cell.ShowInfo(row.WinTimes, row.RewardItem, RewardStatus.CanNotClaim);
            rewardItems.Add(row.WinTimes, cell);
            yield return Yield.NextFrame;
        }

        UpdateDisplay();
        ScrollToNextReward();
    }

    /// <summary>The win counts whose rewards wait. It reads the record, since the cells are locked until all are built.</summary>
    public List<int> GetUnclaimedRewards() => CurrentArenaStatus is ArenaStatus.Challenging or ArenaStatus.Over
        ? [.. MetaManager.ArenaRewardMetas.Keys.Where(wins => StatusOfReward(wins) == RewardStatus.CanClaim)]
        : [];

    private static RewardStatus StatusOfReward(int winTimes) =>
        winTimes > CurrentArenaWinCount ? RewardStatus.CanNotClaim
        : HasClaimedArenaReward(winTimes) ? RewardStatus.Claimed
        : RewardStatus.CanClaim;

    private static void OnRewardItemClick(ArenaRewardItem cell)
    {
        if (cell.Status == RewardStatus.CanClaim)
        {
            RewardClaim.Begin(cell.RewardItemInfo, cell.Node, () => ClaimArenaReward(cell.WinTimes));
        }
        else
        {
            RewardClaim.Preview(cell.RewardItemInfo);
        }
    }

    private void UpdateTrack()
    {
        winProgress.Value = (float)CurrentArenaWinCount / MetaManager.ConstantInt("MaxWinTimes");
        foreach (var cell in rewardItems.Values.Where(cell => cell.Status != StatusOfReward(cell.WinTimes)))
        {
            cell.Status = StatusOfReward(cell.WinTimes);
        }

        if (CurrentArenaStatus == ArenaStatus.Waiting)
        {
            ScrollToNextReward();
        }
    }

    /// <summary>
    /// Puts the first reward that waits, or else the next one to win, just left of the middle with the one after it. Two
    /// cells then stand clear of the faded ends, and those that an end would cut are not drawn.
    /// </summary>
    private void ScrollToNextReward()
    {
        var wins = GetUnclaimedRewards().DefaultIfEmpty(CurrentArenaWinCount + 1).Min();
        var middle = TrackLead + (wins + 0.5f) * RewardItemGap;
        trackScroll.Offset = Math.Clamp(middle - trackScroll.Node.Size.X / 2, 0, trackScroll.MaxOffset);
    }
}
