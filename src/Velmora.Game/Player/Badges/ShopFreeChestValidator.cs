namespace Velmora.Game.RedPointValidator;

/// <summary>Due until the free daily offer is taken.</summary>
public sealed class ShopFreeChestValidator : BaseValidator
{
    public override RedPointType Type => RedPointType.ShopFreeChest;

    public override bool Validate() => UserShopData.DailyItemAvailable(UserShopData.FreeItemIndex);
}
