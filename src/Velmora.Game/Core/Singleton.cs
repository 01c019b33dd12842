namespace Velmora.Core;

/// <summary>A scene manager that is reached as its class's <see cref="Instance"/>. A second one replaces the first.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>Null until the scene's component has woken, which is before any game code runs.</summary>
    public static T Instance { get; private set; } = null!;

    protected override void Awake()
    {
        if (Instance.IsValid())
        {
            Instance.Node.Destroy();
        }

        Instance = (T)this;
    }
}
