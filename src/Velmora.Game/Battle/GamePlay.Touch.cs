namespace Velmora;

public sealed partial class GamePlay
{
    private GameCardSp? touchObjectC;

    /// <summary>Lets the board take touches through the interface, for the tutorial.</summary>
    public bool GuideTouchable { get; set; }

    private static GameCardSp? CardAt(Vector2 point) => Overlaps.Pick(point)?.Get<GameCardSp>();

    private void UpdateTouch()
    {
        if (Input.Touch is not { Phase: TouchPhase.Began or TouchPhase.Ended } touch)
        {
            return;
        }

        var card = GuideTouchable || !UIRoot.root.CheckGuiRaycastObjects() ? CardAt(touch.Position) : null;
        if (touch.Phase == TouchPhase.Began)
        {
            touchObjectC = card;
            card?.OnTouchDown();
        }
        else if (touchObjectC.IsValid())
        {
            // Without a card to drop on, the release goes to the dragged card, which takes it as a cancel.
            (card ?? touchObjectC).OnTouchUp();
            touchObjectC = null;
        }
    }
}
