namespace Velmora;

/// <summary>Shows one of two groups of objects.</summary>
public sealed class ToggleSwitcher(SceneObject[] onGroup, SceneObject[] offGroup) : Component
{
    /// <summary>Returns the group that is now shown.</summary>
    public IReadOnlyList<SceneObject> Switch(bool on)
    {
        Activate(onGroup, on);
        Activate(offGroup, !on);
        return on ? onGroup : offGroup;
    }

    public void All(bool on) => Activate([.. onGroup, .. offGroup], on);

    private static void Activate(SceneObject[] group, bool active) => Array.ForEach(group, member => member.Shown(active));
}
