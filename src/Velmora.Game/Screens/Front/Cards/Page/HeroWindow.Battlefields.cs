/*
 * Fills the grids of owned and other battlefields and handles the taps that select or buy one. The
 * tap handler changes user data only and touches no tile. The tiles follow in
 * OnBattlefieldChanged, which rebuilds both grids after a gain and otherwise just moves the in-use
 * mark.
 */
namespace Velmora;

public sealed partial class HeroWindow
{
    private readonly List<BattlefieldItem> battlefieldItems = [];

    private static async Task OnBattlefieldItemTapped(BattlefieldItem tile)
    {
        // Copied before the await, because a rebuild can remove the tile while the confirmation is
        // open.
        var (id, currency, price) = (tile.BattlefieldId, tile.PriceType, tile.PriceValue);
        if (id == UserBattlefieldData.CurrentBattlefieldId())
        {
            return;
        }

        if (tile.Owned)
        {
            UserBattlefieldData.SetCurrentBattlefieldId(id);
            return;
        }

        // The order of the two tests keeps money from being spent without a confirmation, and the
        // battlefield is added only once the spending succeeded.
        if (await UIHelper.ConfirmPurchase(currency) && UIHelper.TrySpendCurrency(currency, price))
        {
            UserBattlefieldData.AddOwnedBattlefields(id);
        }
    }

    private void UpdateBattlefieldContent()
    {
        battlefieldItems.ForEach(tile => tile.Hidden().Node.Destroy());
        battlefieldItems.Clear();
        foreach (var id in MetaManager.BattlefieldMetas.Keys)
        {
            var list = UserBattlefieldData.HasBattlefield(id) ? ownedBattlefields : otherBattlefields;
            var tile = TakeTile<BattlefieldItem>(MainMenuUiItemAsset.BattlefieldItem, list);
            tile.Named(FormattableString.Invariant($"Battlefield{id}")).Show(id);
            tile.OnItemTapped += tapped => OnBattlefieldItemTapped(tapped).Forget();
            battlefieldItems.Add(tile);
        }

        // With 7 tiles of which 3 are owned, the grids get heights for 3 and 4 tiles, and the note
        // stays hidden until all 7 are owned.
        var owned = battlefieldItems.Count(tile => tile.Owned);
        SetGridLayoutContentHeight(ownedBattlefields, owned);
        SetGridLayoutContentHeight(otherBattlefields, battlefieldItems.Count - owned);
        allBattlefieldsOwned.Shown(owned == battlefieldItems.Count);
        UpdateCurrentBattlefield(UserBattlefieldData.CurrentBattlefieldId());
        FitScrollContent();
    }

    private void UpdateCurrentBattlefield(int id)
    {
        battlefieldItems.ForEach(tile => tile.MarkInUse(tile.BattlefieldId == id));
        // An id that the table lacks leaves the current battlefield's panel as it was.
        if (MetaManager.BattlefieldMetas.ContainsKey(id))
        {
            currentBattlefield.Show(id);
        }
    }

    private void OnBattlefieldChanged(BaseGameEventArgs args)
    {
        var change = (BattlefieldChangeEvent)args;
        if (change.NewGainedBattlefieldIds.Count == 0)
        {
            UpdateCurrentBattlefield(change.CurrentBattlefieldId);
        }
        else
        {
            UpdateBattlefieldContent();
        }
    }
}
