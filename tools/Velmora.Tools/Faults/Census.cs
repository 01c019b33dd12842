using System.Reflection;

namespace Velmora.Tools;

/// <summary>
/// What the game keeps alive, counted by following every reference from its statics. Unlike a count of the scene, this
/// also finds a destroyed window that a forgotten listener still holds.
/// </summary>
internal sealed class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Assemblies = [typeof(App).Assembly, typeof(AppMain).Assembly];

    private readonly Dictionary<string, int> byKind = [];

    public Census()
    {
        Count();
        MemoryKb = GC.GetTotalMemory(forceFullCollection: true) / 1024;
    }

    public int Nodes { get; private set; }
    public int DestroyedNodes { get; private set; }

    /// <summary>Every delegate, whether it hangs on an event, on the event bus or on a timer.</summary>
    public int Listeners { get; private set; }

    /// <summary>Game timers, delayed calls, waits and routines.</summary>
    public int Timers { get; private set; }

    public int Tweens { get; private set; }
    public int HeldAssets { get; } = Assets.HeldCount;
    public long MemoryKb { get; }

    /// <summary>The kinds of node, listener, timer and tween of which there are more than there were.</summary>
    public Dictionary<string, int> GrowthSince(Census? earlier) => byKind
        .Select(kind => (kind.Key, Growth: kind.Value - (earlier?.byKind.GetValueOrDefault(kind.Key) ?? 0)))
        .Where(kind => kind.Growth > 0).OrderByDescending(kind => kind.Growth).ToDictionary();

    /// <summary>
    /// Whether it holds a destroyed node, or more listeners, timers or tweens than then. Live nodes may be more, since a
    /// pool grows once.
    /// </summary>
    public bool HasGrownSince(Census earlier) =>
        DestroyedNodes > 0 || Listeners > earlier.Listeners || Timers > earlier.Timers || Tweens > earlier.Tweens;

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Prepend(type);

    // The compiler keeps each lambda without captures in a static once it has run, which is no growth.
    private static IEnumerable<(object? Item, string Holder)> Statics() =>
        from type in Assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(Lineage).Distinct()
        where Assemblies.Contains(type.Assembly) && !type.ContainsGenericParameters && !type.Name.StartsWith('<')
        from field in type.GetFields(Declared | BindingFlags.Static)
        select (field.GetValue(null), $"{type.Name}.{field.Name}");

    private static IEnumerable<object?> References(object item) => item switch
    {
        Delegate { HasSingleTarget: false } several => several.GetInvocationList(),
        Delegate single => [single.Target],
        Array items => items.GetType().GetElementType()!.IsPrimitive ? [] : items.Cast<object?>(),
        _ => Lineage(item.GetType()).SelectMany(type => type.GetFields(Declared | BindingFlags.Instance))
            .Where(field => field.FieldType is { IsPrimitive: false, IsEnum: false, IsPointer: false, IsFunctionPointer: false })
            .Select(field => field.GetValue(item)),
    };

    // Art is kept for good, and shows in the memory alone.
    private static bool IsPassedOver(object item) =>
        item is Sprite or RigData or string or MemberInfo or IHost or Driver or HttpClient
            or System.Text.Json.JsonSerializerOptions
        || item.GetType().Assembly.GetName().Name!.Contains("Skia", StringComparison.Ordinal);

    private void Count()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Queue<(object? Item, string Holder)>(Statics());
        while (open.TryDequeue(out var next))
        {
            var (item, holder) = next;
            if (item != null && !IsPassedOver(item) && (item is ValueType || seen.Add(item)))
            {
                Tally(item, holder);
                References(item).ToList().ForEach(reference => open.Enqueue((reference, holder)));
            }
        }
    }

    private void Tally(object item, string holder)
    {
        string kind;
        switch (item)
        {
            case Node { IsAlive: false }:
                DestroyedNodes++;
                kind = $"destroyed node held by {holder}";
                break;
            case Node node:
                Nodes++;
                kind = $"node in {node.FindAbove<UIWindow>()?.GetType().Name ?? node.Name}";
                break;
            case Delegate { HasSingleTarget: true } listener:
                Listeners++;
                kind = $"listener {listener.Method.DeclaringType}.{listener.Method.Name}";
                break;
            case Tween:
                Tweens++;
                kind = "tween";
                break;
            case TimerAgent or Routine:
            case not null when item.GetType().Name is "InvokeItem" or "Waiter":
                Timers++;
                kind = $"timer {item.GetType().Name}";
                break;
            default:
                return;
        }

        byKind[kind] = byKind.GetValueOrDefault(kind) + 1;
    }
}
