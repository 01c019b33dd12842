/*
 * Builds the season road of the home window and keeps it in step with the player's trophies and
 * claims. InitSeasonReward creates the cells and files them by row id in two dictionaries, one for
 * normal and one for VIP rewards, which later updates search. Trophy, claim and VIP pass events
 * then change only the ClaimStatus of those cells, which repaint themselves. A tap on a cell goes
 * through OnSeasonRewardItemClick and ends in a claim, a preview or nothing.
 */
namespace Velmora;

public sealed partial class HomeWindow
{
    public const float SeasonRewardStartX = 0;
    public const float SeasonRewardDeltaWidth = 200;
    public const float SeasonRewardEndX = 150;

    private readonly Dictionary<int, SeasonRewardItem> rewardItems = [];
    private readonly Dictionary<int, SeasonRewardItem> vipRewardItems = [];
    /// <summary>
    /// Kept so that OnClose can stop a build that is still part-way through the columns.
    /// </summary>
    private Routine? roadBuilder;

    /// <summary>Builds the road, one column in a frame.</summary>
    public IEnumerator<Yield> InitSeasonReward()
    {
        rewardItems.Clear();
        vipRewardItems.Clear();
        rankScorePosParent.DestroyAllChildren();
        seasonRewardScroller.Content.DestroyAllChildren();
        var rows = MetaManager.rankRewardMetas.Values.OrderBy(row => row.id).ToList();
        var length = rows.Count * SeasonRewardDeltaWidth;
        // With 10 rows the content is 0 + 10 * 200 + 150 = 2150 wide, while the progress bar gets
        // only the 2000 that reach the last column.
        seasonRewardScroller.Content.SetRectWidth(SeasonRewardStartX + length + SeasonRewardEndX);
        rankProgressTransform.SetRectWidth(length);
        // Must follow the line that sets the bar's width, because the best-trophies bar is a share
        // of that width.
        SetRankProgress();
        foreach (var (index, row) in rows.Index())
        {
            // Events can arrive between frames, when later columns have no cell yet. The updates
            // skip such ids, and AddRewardCell reads the current status when their turn comes.
            yield return Yield.NextFrame;
            var x = (index + 1) * SeasonRewardDeltaWidth;
            AddRewardCell(row, isVip: false, SeasonRewardStartX + x);
            AddRewardCell(row, isVip: true, SeasonRewardStartX + x);
            var milestone = Milestone(row.Rank);
            rankScorePosParent.Add(milestone);
            milestone.SetLocalPositionX(x);
        }
    }

    /// <summary>Sets the bars of the current and the best trophies, and scrolls towards the current.</summary>
    public void SetRankProgress()
    {
        var current = ShareOfRoad(UserData.Rank);
        currentRankProgress.Value = current;
        currentRankText.Text = Kit.Number(UserData.Rank);
        seasonRewardScroller.NormalizedPosition = MathF.Min(1, current);
        OnSeasonRewardScroll();
        bestRankProgress.SetRectWidth(ShareOfRoad(UserData.BestRank) * rankProgressTransform.Size.X);
        bestRankText.Text = Kit.Number(UserData.BestRank);
    }

    /// <summary>Unlocks the cells whose thresholds lie between two trophy counts, both included.</summary>
    public void UpdateSeasonRewardDisplay(int fromRank, int toRank)
    {
        foreach (var row in MetaManager.rankRewardMetas.Values.Where(row => fromRank <= row.Rank && row.Rank <= toRank))
        {
            rewardItems.GetValueOrDefault(row.id)?.ClaimStatus = StatusOnceReached(row.id, isVip: false);
            vipRewardItems.GetValueOrDefault(row.id)?.ClaimStatus = StatusOnceReached(row.id, isVip: true);
        }
    }

    /// <summary>
    /// Gives the bar the content's own offset, so that it stays lined up with the columns while
    /// they scroll.
    /// </summary>
    public void OnSeasonRewardScroll()
    {
        rankProgressTransform.SetLocalPositionX(seasonRewardScroller.Content.LocalPosition.X + SeasonRewardStartX);
        roadCells.Refresh();
    }

    public void OnSeasonRewardItemClick(SeasonRewardItem cell)
    {
        var reward = cell.RewardContentInfo;
        switch (cell.ClaimStatus)
        {
            // A battlefield is granted and recorded at once, whereas the other types hand the
            // recording to RewardClaim as a callback.
            case RewardStatus.CanClaim when reward.Type == ItemMeta.ItemType.Battlefield:
                UserBattlefieldData.AddOwnedBattlefields(reward.Id);
                ClaimSeasonReward(cell);
                break;
            case RewardStatus.CanClaim:
                RewardClaim.Begin(reward, cell.Node, () => ClaimSeasonReward(cell));
                break;
            // StatusOnceReached tests the pass before the claim, so a VIP reward claimed earlier
            // is CanNotClaim without a pass. The IsClaimed check keeps such a reward from being
            // previewed.
            case RewardStatus.CanNotClaim when !IsClaimed(cell.RewardId, cell.IsVIPReward):
                RewardClaim.Preview(reward);
                break;
        }
    }

    /// <summary>
    /// Records the claim in UserData and leaves the cell alone; its status turns to Claimed in
    /// OnRankRewardChanged.
    /// </summary>
    private static void ClaimSeasonReward(SeasonRewardItem cell)
    {
        Action<int> record = cell.IsVIPReward ? UserData.AddRankRewardVip : UserData.AddRankReward;
        record(cell.RewardId);
    }

    private static bool IsClaimed(int id, bool isVip) =>
        isVip ? UserData.IsVipRankRewardClaimed(id) : UserData.IsRankRewardClaimed(id);

    /// <summary>
    /// Does not look at trophies, so callers must first make sure that the row's threshold is
    /// reached.
    /// </summary>
    private static RewardStatus StatusOnceReached(int id, bool isVip) =>
        isVip && !UserShopData.HasPremiumVipPass ? RewardStatus.CanNotClaim
        : IsClaimed(id, isVip) ? RewardStatus.Claimed
        : RewardStatus.CanClaim;

    /// <summary>The columns are evenly spaced whatever their thresholds, so the scale changes from one to the next.</summary>
    private static float ShareOfRoad(int trophies)
    {
        var thresholds = MetaManager.rankRewardMetas.Values.Select(row => row.Rank).ToList();
        // With thresholds 100 and 300, 200 trophies give previous 100, next 300 and passed 1, so
        // the share is (1 + 0.5) / 2 = 0.75, midway between the two columns. This relies on the
        // table listing its thresholds in ascending order. Below the first threshold, previous
        // falls back to 0.
        var previous = thresholds.LastOrDefault(threshold => threshold < trophies);
        var next = thresholds.FirstOrDefault(threshold => threshold >= trophies, RankLevelMeta.MaxRank);
        var passed = thresholds.Count(threshold => threshold < trophies);
        // Beyond a last threshold equal to MaxRank, next would equal previous and the division
        // would be by zero, so the share is fixed at 1.
        return previous == RankLevelMeta.MaxRank
            ? 1
            : (passed + (float)(trophies - previous) / (next - previous)) / thresholds.Count;
    }

    private Dictionary<int, SeasonRewardItem> Cells(bool isVip) => isVip ? vipRewardItems : rewardItems;

    /// <summary>
    /// A row may lack a reward of one kind; it then gets no cell and no dictionary entry, which is
    /// why lookups by id must allow for a miss.
    /// </summary>
    private void AddRewardCell(RankRewardMeta row, bool isVip, float x)
    {
        if ((isVip ? row.VipReward : row.NormalReward) is not { } reward)
        {
            return;
        }

        var cell = new SeasonRewardItem().Named(FormattableString.Invariant($"{(isVip ? "VipReward" : "Reward")}{row.id}"));
        seasonRewardScroller.Content.Add(cell);
        cell.Node.LocalPosition = new Vector2(x, isVip ? -RoadCellY : RoadCellY);
        // Judged by the best count, so a reward once reached does not lock again here after
        // trophies are lost.
        var status = UserData.BestRank >= row.Rank ? StatusOnceReached(row.id, isVip) : RewardStatus.CanNotClaim;
        cell.ShowInfo(row.id, isVip, reward, status);
        Cells(isVip)[row.id] = cell;
    }

    /// <summary>
    /// Cells are unlocked only by a gain that ends at the best count: 180 to 210 with a best of 210
    /// rechecks the thresholds from 180 to 210. The bars follow losses too.
    /// </summary>
    private void OnTrophiesChanged(int from, int to)
    {
        if (to == UserData.BestRank && from < to)
        {
            UpdateSeasonRewardDisplay(from, to);
        }

        SetRankProgress();
    }

    private void OnRankRewardChanged(BaseGameEventArgs args)
    {
        var claim = (RankRewardChangedEvent)args;
        Cells(claim.IsVip).GetValueOrDefault(claim.ClaimedRewardId)?.ClaimStatus = RewardStatus.Claimed;
    }

    private void UnlockVipRewards()
    {
        foreach (var (id, cell) in vipRewardItems.Where(entry => MetaManager.rankRewardMetas[entry.Key].Rank <= UserData.Rank))
        {
            cell.ClaimStatus = StatusOnceReached(id, isVip: true);
        }
    }
}
