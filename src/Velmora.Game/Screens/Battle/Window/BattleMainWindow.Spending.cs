/*
 * Keeps the SP display, the Summon button and both rows of power items in step with the fighters,
 * and passes the player's taps on to them. Init calls InitPowers and then UpdateSp; after that
 * OnSpChanged does the refreshing. Both fighters are reached through the attached battle, so
 * nearly all of this needs Init to have set it first.
 */
using System.Globalization;

namespace Velmora;

public sealed partial class BattleMainWindow
{
    private readonly List<PowerItem> selfPowerItems = [];
    private readonly List<PowerItem> rivalPowerItems = [];
    private bool canBuy = true;

    public void OnClickGetCard()
    {
        if (canBuy)
        {
            Self.BuyCard();
        }
    }

    private static PowerItem InitPowerItem(int cardId, Node slot) =>
        new PowerItem { CardId = cardId }.Set(item => slot.Add(item));

    /// <summary>
    /// Zip stops at the shorter side, so cards beyond the five slots get no item. The lists are
    /// added to, not replaced, so a second call would double them.
    /// </summary>
    private void InitPowers(IEnumerable<int> selfCardSets, IEnumerable<int> rivalCardSets)
    {
        selfPowerItems.AddRange(selfCardSets.Zip(selfPowerSlots, InitPowerItem));
        selfPowerItems.ForEach(item => item.OnItemClickEvent += OnPowerItemClick);
        rivalPowerItems.AddRange(rivalCardSets.Zip(rivalPowerSlots, InitPowerItem));
        rivalPowerItems.ForEach(item => (item.SimpleMode, item.Interactable) = (true, false));
        UpdateRivalPowers();
    }

    /// <summary>
    /// The player's own change carries the new amount; anything else is taken as the rival's and
    /// rereads the rival's levels.
    /// </summary>
    private void OnSpChanged(BaseGameEventArgs args)
    {
        if (args is BattleSpChangedEvent { IsSelf: true } change)
        {
            UpdateSp(change.NewAmount);
        }
        else
        {
            UpdateRivalPowers();
        }

        UpdateClickHandVisibility();
    }

    private void UpdateSp(int amount)
    {
        // An amount equal to the cost is enough: 30 SP buys at a cost of 30.
        canBuy = amount >= Self.BuyCost;
        labelSp.Text = Kit.Number(amount);
        labelCost.Text = Kit.Number(Self.BuyCost);
        UpdateSelfPowers();
        UpdateBuyBtnDisplay();
    }

    private void UpdateBuyBtnDisplay() => UIHelper.SetAllChildrenGraphicMaterial(
        buyBtn, canBuy ? null : CommonAssets.Instance.GetMaterial(CommonAssets.CommonMaterialAsset.UISpriteGray));

    private void UpdateSelfPowers()
    {
        foreach (var item in selfPowerItems)
        {
            // The level comes first because it picks the cost. CostPowerUp is read before the
            // level is compared with MaxPowerUp, so it needs an entry for the highest level too.
            item.Level = Self.GetCardPower(item.CardId);
            item.Cost = GameConstance.CostPowerUp[item.Level];
            item.Active = item.Interactable = Self.ScorePoint >= item.Cost && item.Level < GameConstance.MaxPowerUp;
        }

        UpdatePowerArrows();
    }

    // A start, an end or an emptied board changes what a tap does without a change of SP, so the arrows look each frame.
    private void UpdatePowerArrows()
    {
        foreach (var item in selfPowerItems)
        {
            item.TapPowersUp = attachedPlay != null && Self.CanPowerUp(item.CardId);
        }
    }

    private void UpdateRivalPowers() => rivalPowerItems.ForEach(item => item.Level = Rival.GetCardPower(item.CardId));

    private void OnPowerItemClick(PowerItem item) => Self.PowerUp(item.CardId);
}
