/*
 * Holds the root node and decides which components each step of the frame reaches. A component
 * that becomes active is enlisted: at first it waits in Unstarted, and once StartPending has run
 * its Start it is enlisted again, now into the call list of each phase its class overrides. Run
 * works through one such list and weeds out inactive components as it goes. Destruction is only
 * queued by DestroyLater and carried out by DestroyPending.
 */
using System.Reflection;

namespace Velmora.Engine;

/// <summary>The one scene, and the lists through which the frame reaches its components.</summary>
public static class Scene
{
    private static readonly Phase[] Phases = [Phase.FixedUpdate, Phase.Update, Phase.LateUpdate];
    /// <summary>
    /// Indexed by the bit position of the phase, as CallListOf computes it.
    /// </summary>
    private static readonly List<Component>[] CallLists = [[], [], []];
    private static readonly Dictionary<Type, Phase> PhasesByType = [];
    private static readonly Queue<Component> Unstarted = new();
    private static readonly Queue<SceneObject> Doomed = new();

    /// <summary>Covers the canvas, with its origin in the middle.</summary>
    public static Node Root { get; } = new("Scene") { ActiveInHierarchy = true, SizeDelta = Display.Size };

    internal static void Enlist(Component component, bool started)
    {
        if (!started)
        {
            Unstarted.Enqueue(component);
            return;
        }

        // A component switched off and on again before Run weeds it out is still listed; adding it
        // twice would call it twice per pass.
        var missing = OverriddenBy(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        foreach (var phase in Phases)
        {
            if (missing.HasFlag(phase))
            {
                CallListOf(phase).Add(component);
            }
        }
    }

    internal static void StartPending()
    {
        // Components that wake during a Start join the queue and are started in this same loop.
        while (Unstarted.TryDequeue(out var component))
        {
            component.RunStart();
        }
    }

    internal static void Run(Phase phase)
    {
        // Disabled components drop out here, so that disabling never has to search the list.
        var list = CallListOf(phase);
        // Fixed beforehand, so components enlisted by a callback wait for the next pass.
        var count = list.Count;
        var kept = 0;
        for (var index = 0; index < count; index++)
        {
            var component = list[index];
            if (!component.IsActiveAndEnabled)
            {
                // Lets Enlist add it again once it is re-enabled.
                component.Listed &= ~phase;
                continue;
            }

            list[kept++] = component;
            Log.Guard((component, phase), static call => call.component.Run(call.phase));
        }

        // Closes the gap before newcomers: with count 5 and kept 3, entries 3 and 4 go and later
        // ones move down.
        list.RemoveRange(kept, count - kept);
    }

    internal static void Notify(Action<Component> notice)
    {
        // The list is complete before the first call, so a notice may change the tree; activity is
        // checked just before each call.
        foreach (var component in Root.FindAllBelow<Component>().Where(component => component.IsActiveAndEnabled))
        {
            Log.Guard(component, notice);
        }
    }

    /// <summary>
    /// Queuing an object twice does no harm, as a dead one is not ended again.
    /// </summary>
    internal static void DestroyLater(SceneObject doomed) => Doomed.Enqueue(doomed);

    internal static void DestroyPending()
    {
        while (Doomed.TryDequeue(out var doomed))
        {
            doomed.DestroyAtOnce();
        }
    }

    /// <summary>
    /// Takes exactly one phase: 1, 2 and 4 give 0, 1 and 2.
    /// </summary>
    private static List<Component> CallListOf(Phase phase) => CallLists[BitOperations.Log2((uint)phase)];

    private static Phase OverriddenBy(Type type)
    {
        if (!PhasesByType.TryGetValue(type, out var overridden))
        {
            foreach (var phase in Phases)
            {
                var method = type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
                // An override in an intermediate base class counts too. Lookup is by name, so
                // phases and callbacks must be renamed together.
                overridden |= method?.DeclaringType == typeof(Component) ? Phase.None : phase;
            }

            PhasesByType[type] = overridden;
        }

        return overridden;
    }
}
