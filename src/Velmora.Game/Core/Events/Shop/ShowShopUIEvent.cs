namespace Velmora.Game.Events.UI;

/// <summary>Asks the main menu to show a group of the shop page.</summary>
public sealed class ShowShopUIEvent : GameEvent<ShowShopUIEvent>
{
    public ShopWindow.ShopGroupIndex FocusGroupIndex { get; set; }

    public bool Center { get; set; }

    public static ShowShopUIEvent Create(ShopWindow.ShopGroupIndex focusGroupIndex, bool center)
    {
        var e = Acquire();
        e.FocusGroupIndex = focusGroupIndex;
        e.Center = center;
        return e;
    }

    public override void Clear()
    {
        FocusGroupIndex = 0;
        Center = false;
    }
}
