namespace Velmora;

/// <summary>Connects the native bridges and receives their callbacks. They stay idle in a scene without it.</summary>
public sealed class SDKManager : Component
{
    public static SDKManager? Instance { get; private set; }

    public void Init()
    {
        ADWrap.Init();
        LocalNotificationWrap.Init();
    }

    /// <summary>Called by name from native code; the game has no use for the query.</summary>
    public void onQuery(string query)
    {
    }

    protected override void Awake()
    {
        Instance = this;
        SDKUtilsWrap.CallInit(Node.Name);
        SDKUtilsWrap.AnalyticsInit();
    }

    protected override void OnDisable() => ADWrap.OnDisabled();
}
