namespace Velmora.Effects;

/// <summary>The places of the interface that effects fly to and the tutorial points at.</summary>
public enum EffectLocatorType
{
    None,
    TopCoins,
    TopDiamonds,
    CardChestPieces,
    PvPStartButton,
    BattleBuyCardButton,
    BattleSpDisplay,
    BattleCenterGridFocus,
    BattlePowerUpDisplay,
    HomeSeasonRewardsCurrentTrophy,
    PvEStartButton,
    CardChest,
    CardPageIcon,
    ShopPageIcon,
}
