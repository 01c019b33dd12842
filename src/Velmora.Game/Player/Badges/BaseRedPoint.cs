namespace Velmora.Game;

/// <summary>Shows a marker while one of its kinds is due. The marker must not be the node that carries this component.</summary>
public class BaseRedPoint(Node redPointDisplay, params RedPointType[] types) : Component, IRedPoint
{
    public IReadOnlyList<RedPointType> Types => types;

    public void UpdateRedPoint(bool show) => redPointDisplay.Active = show;

    protected override void Start()
    {
        UpdateRedPoint(RedPointManager.Instance.ValidateAny(types));
        RedPointManager.Instance.Register(this);
    }

    protected override void OnDestroy() => RedPointManager.Instance.Unregister(this);
}
