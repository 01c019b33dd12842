/*
 * Keeps a strip of tabs and a scrolling view of pages in step. A tap, the end of a drag or the
 * coin button calls ScrollTo, which sets the target, restyles the tabs and raises needMove; Update
 * then eases the view there and clears the flag once it is close. In the other direction, the
 * view's Scrolled event moves the handle, so it follows drags and glides alike. Positions run from
 * 0 at the first page to 1 at the last.
 */
namespace Velmora;

/// <summary>On the page view's node: glides the view to a tapped tab, and snaps it to a page after a drag.</summary>
public sealed class ScrollBarButtonController(
    ScrollView scrollBar, Node handle, Row buttonsLayout, MenuTab[] buttons, ButtonBehaviour coinAddBtn)
    : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SelectedWidth = 200;
    private const float IdleWidth = 110;
    private const float HandleGrowth = 69;
    private const float HandleShift = 70;
    private const float SmoothSeconds = 0.1f;
    private const float SnapDistance = 0.01f;

    private bool needMove;
    private float targetBarValue;
    private float moveSpeed;

    private int LastTab => buttons.Length - 1;

    public void ScrollTo(int index)
    {
        index = Math.Clamp(index, 0, LastTab);
        // Set before ButtonFunc, which shifts the handle by it. With five tabs, index 1 gives 1 /
        // 4 = 0.25. LastTab is the divisor, so there must be at least two tabs.
        targetBarValue = (float)index / LastTab;
        ButtonFunc(buttons[index]);
    }

    public void OnBeginDrag(PointerEvent pointer) => needMove = false;

    /// <summary>
    /// Cleared again on each move, since a ScrollTo during the drag would set the view gliding
    /// against the finger.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => needMove = false;

    // Exactly half-way goes to the lower tab.
    public void OnEndDrag(PointerEvent pointer) => ScrollTo((int)MathF.Ceiling(scrollBar.NormalizedPosition * LastTab - 0.5f));

    protected override void Awake()
    {
        handle.Sized(HandleGrowth * UIRoot.root.Ratio.X, 0);
        scrollBar.Scrolled += MoveHandle;
    }

    protected override void Start() => SetButtonListeners();

    protected override void Update()
    {
        if (needMove)
        {
            needMove = MathF.Abs(scrollBar.NormalizedPosition - targetBarValue) >= SnapDistance;
            scrollBar.NormalizedPosition = needMove ? SmoothDamp(scrollBar.NormalizedPosition) : targetBarValue;
        }
    }

    private void SetButtonListeners()
    {
        foreach (var (index, tab) in buttons.Index())
        {
            tab.Button.ClickEvent += () => ScrollTo(index);
        }

        coinAddBtn.ClickEvent += () =>
        {
            ScrollTo(0);
            EventManager.Instance.Emit(ShowShopUIEvent.Create(ShopWindow.ShopGroupIndex.Coins, center: true));
        };
    }

    private void ButtonFunc(MenuTab selected)
    {
        var ratio = UIRoot.root.Ratio.X;
        Array.ForEach(buttons, tab => tab.Show(tab == selected, (tab == selected ? SelectedWidth : IdleWidth) * ratio));
        Layout.ArrangeNow(buttonsLayout.Node);
        // The anchors split the bar into equal parts, but the selected tab is wider than the
        // others. Five tabs take 200 + 4 * 110 = 640, so a part is 128; the first tab's middle is
        // at 100 instead of 64, which the shift of 35 at target 0 makes up for. The middle tab
        // gets 0 and the last -35.
        handle.At((0.5f - targetBarValue) * HandleShift * ratio, 0);
        needMove = true;
    }

    /// <summary>The handle spans the share of the bar that the view shows of the pages.</summary>
    private void MoveHandle()
    {
        // Clamped so that a view pulled past its end leaves the handle on the bar. Half-way along
        // five tabs, left is 2 and the anchors are 0.4 and 0.6.
        var left = Math.Clamp(scrollBar.NormalizedPosition, 0, 1) * LastTab;
        handle.AnchorMin = new Vector2(left / buttons.Length, 0);
        handle.AnchorMax = new Vector2((left + 1) / buttons.Length, 1);
    }

    /// <summary>One step of a critically damped spring, which never passes its target.</summary>
    private float SmoothDamp(float value)
    {
        const float stiffness = 2 / SmoothSeconds;
        var distance = value - targetBarValue;
        var decay = MathF.Exp(-stiffness * Time.DeltaTime);
        // From rest at 0 towards 0.5 in a step of 0.05 s, stiffness is 20, push -0.5 and decay
        // 0.368, so left is -0.368 and the new value 0.132.
        var push = (moveSpeed + stiffness * distance) * Time.DeltaTime;
        var left = (distance + push) * decay;
        // Speed kept from an earlier glide can carry the value across; the changed sign shows it,
        // and the step ends on the target at rest.
        var passed = left * distance < 0;
        moveSpeed = passed ? 0 : (moveSpeed - stiffness * push) * decay;
        return targetBarValue + (passed ? 0 : left);
    }
}
