using Velmora.Game.CardModels;

namespace Velmora;

// What happens when one card is dropped on another.
public sealed partial class GameCardManager
{
    private const int RainbowId = RainbowElfModel.baseMetaId;
    private const int TwinsId = TwinsElfModel.baseMetaId;
    private const int GhostId = GhostElfModel.baseMetaId;
    private const int ReinforcementId = ReinforcementElfModel.baseMetaId;

    public delegate void CardMergedAction(int fromPos, int fromId, int toPos, int toId, int newId);

    public event CardMergedAction? OnCardMergedEvent;

    /// <summary>The cell of the card that is being dragged, or -1.</summary>
    public int selectCardPos { get; private set; } = -1;

    public void SelectCardAt(int pos) => selectCardPos = pos;

    public void DragCancel() => OnDragCancel();

    public void OnDragCancel()
    {
        GetCardViaPos(selectCardPos)?.sp.OnDragCancel();
        selectCardPos = -1;
    }

    /// <summary>Drops the dragged card on the card in a cell. Whatever comes of it, the drag is over.</summary>
    public void DragCardTo(int pos)
    {
        var from = GetCardViaPos(selectCardPos);
        OnDragCancel();
        if (from is null || GetCardViaPos(pos) is not { } dest || from == dest || from.Dot != dest.Dot)
        {
            return;
        }

        var canGrow = from.Dot < GameConstance.MaxDot;
        if (canGrow && from.Id == ReinforcementId)
        {
            SupplyCard(from, dest);
        }
        else if (canGrow && (from.Id == dest.Id || from.Id == RainbowId || dest.Id == RainbowId))
        {
            MergeCard(from, dest);
        }
        else if (from.Id == GhostId)
        {
            CloneCard(from, dest);
        }
        else if (from.Id == TwinsId)
        {
            ExchangeCard(from, dest);
        }
    }

    /// <summary>Turns two cards into a random card of the deck with one more star, in the second one's cell.</summary>
    public void MergeCard(GameCard from, GameCard dest)
    {
        if (from == dest)
        {
            return;
        }

        var (fromPos, toPos, dot, newId) = (from.Pos, dest.Pos, from.Dot, Fighter.GetRandomCardId());
        from.model?.OnMerged(dest);
        dest.model?.OnMerged(from);
        RemoveCardAt(from.Pos);
        RemoveCardAt(dest.Pos);
        Transform(toPos, newId, dot + 1);
        OnCardMergedEvent?.Invoke(fromPos, from.Id, toPos, dest.Id, newId);
    }

    /// <summary>Spends the first card to give the second one more star.</summary>
    public void SupplyCard(GameCard from, GameCard dest)
    {
        if (dest.Dot < GameConstance.MaxDot)
        {
            RemoveCardAt(from.Pos);
            Transform(dest.Pos, dest.Id, from.Dot + 1);
        }
    }

    /// <summary>Turns the first card into one of the second's kind.</summary>
    public void CloneCard(GameCard from, GameCard dest) => Transform(from.Pos, dest.Id, from.Dot);

    public void ExchangeCard(GameCard from, GameCard dest)
    {
        OnDragCancel();
        var fromPos = from.Pos;
        Seat(from, dest.Pos);
        Seat(dest, fromPos);
    }

    private void Transform(int pos, int id, int dot)
    {
        CreateCard(pos, id, dot);
        if (Fighter.IsSelfPlayer)
        {
            AudioManager.Instance.PlaySound(SoundAsset.Merge);
        }
    }
}
