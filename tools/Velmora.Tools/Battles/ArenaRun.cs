using Velmora.Metas;
using static Velmora.Metas.ItemMeta;

namespace Velmora.Tools;

/// <summary>
/// A run of the Random Arena as a player drafts it: of each three cards offered, the rarest, the first of them on a tie,
/// since the offer shows a player little else. The run lasts until its most wins or defeats.
/// </summary>
public sealed class ArenaRun
{
    private const int DeckSize = 5;
    private const int Offered = 3;

    private ArenaRun(Dictionary<int, int> deck) => Deck = deck;

    /// <summary>The five cards at the arena's level.</summary>
    public Dictionary<int, int> Deck { get; }

    public int Wins { get; private set; }

    public int Defeats { get; private set; }

    public bool IsOver => Wins >= MetaManager.ConstantInt("MaxWinTimes") || Defeats >= MetaManager.ConstantInt("MaxDefeatTimes");

    /// <summary>Draws as the arena draws: three distinct cards, none of them already in the deck or just picked.</summary>
    public static ArenaRun Draft()
    {
        var picked = new List<int>();
        var offer = new int[Offered];
        while (picked.Count < DeckSize)
        {
            CardBaseMeta.RandomCards(offer, picked);
            picked.Add(offer.MaxBy(id => MetaManager.cardBaseMetas[id].rare));
        }

        return new ArenaRun(AICardDeckHandler.CombineArenaCards(picked));
    }

    public void Count(bool won) => _ = won ? Wins++ : Defeats++;

    /// <summary>The rewards of the wins reached, valued in diamonds (see <see cref="Diamonds"/>).</summary>
    public double Return => MetaManager.ArenaRewardMetas.Values.Where(reward => reward.WinTimes <= Wins)
        .Sum(reward => Diamonds(reward.RewardItem));

    /// <summary>
    /// Valued as the shop prices it: diamonds as they are, coins at the rate of the largest coin pack, and a chest at its
    /// price in the shop. A chest that the shop does not sell counts for nothing.
    /// </summary>
    public static double Diamonds(ItemInfo reward) => reward switch
    {
        { Type: ItemType.Chest } => ShopWindow.ChestPrice(reward.Id) ?? 0,
        { Type: ItemType.Currency, Id: (int)CurrencyType.Diamond } => reward.Count,
        { Type: ItemType.Currency, Id: (int)CurrencyType.Coin } => reward.Count * ShopWindow.DiamondsPerCoin,
        _ => 0,
    };
}
