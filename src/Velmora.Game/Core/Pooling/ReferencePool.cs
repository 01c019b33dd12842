/*
 * Routes each request to the free list of the object's class, creating that list at first mention.
 * The dictionary's lock covers only the lookup; the list then works under its own lock, so threads
 * using different classes rarely wait for each other. ClearAll holds the dictionary's lock while
 * it takes each list's lock in turn.
 */
namespace Velmora.Core;

/// <summary>Recycles small plain objects, with one free list for each concrete class.</summary>
public static partial class ReferencePool
{
    private static readonly Dictionary<Type, ReferenceCollection> s_ReferenceCollections = [];

    /// <summary>Whether releasing an object that is already free is ignored. It costs a scan of the free list.</summary>
    public static bool EnableStrictCheck { get; set; }

    /// <summary>
    /// Counts the classes that have a list, not the objects in them.
    /// </summary>
    public static int Count => s_ReferenceCollections.Count;

    public static T Acquire<T>() where T : class, IReference, new() => (T)Acquire(typeof(T));

    /// <summary>
    /// The generic overload ends here too. Without its new() constraint, a class that cannot be
    /// constructed fails only at run time.
    /// </summary>
    public static IReference Acquire(Type type) => GetReferenceCollection(type).Acquire();

    public static void Release(IReference? reference)
    {
        if (reference is not null)
        {
            // The runtime class picks the list, so an object held in a base-class variable still
            // returns to the list it came from.
            GetReferenceCollection(reference.GetType()).Release(reference);
        }
    }

    public static void Add<T>(int count) where T : class, IReference, new() => Add(typeof(T), count);

    public static void Add(Type type, int count) => GetReferenceCollection(type).Add(count);

    public static void Remove<T>(int count) where T : class, IReference => Remove(typeof(T), count);

    /// <summary>
    /// Naming a class that has no list yet registers an empty one, which Count then includes.
    /// </summary>
    public static void Remove(Type type, int count) => GetReferenceCollection(type).Remove(count);

    public static void RemoveAll<T>() where T : class, IReference => RemoveAll(typeof(T));

    public static void RemoveAll(Type type) => GetReferenceCollection(type).RemoveAll();

    /// <summary>
    /// Forgets the lists with their counters. Objects still in use are untouched; releasing one
    /// later starts a fresh list for its class.
    /// </summary>
    public static void ClearAll()
    {
        lock (s_ReferenceCollections)
        {
            foreach (var collection in s_ReferenceCollections.Values)
            {
                collection.RemoveAll();
            }

            s_ReferenceCollections.Clear();
        }
    }

    public static ReferencePoolInfo[] GetAllReferencePoolInfos()
    {
        lock (s_ReferenceCollections)
        {
            // The array is filled inside the lock, so no new class can alter the dictionary during
            // the walk.
            return [.. s_ReferenceCollections.Values.Select(collection => collection.Info)];
        }
    }

    private static ReferenceCollection GetReferenceCollection(Type type)
    {
        // Lookup and creation share one lock; otherwise two threads could each make a list for the
        // same class and one would be lost.
        lock (s_ReferenceCollections)
        {
            if (!s_ReferenceCollections.TryGetValue(type, out var collection))
            {
                collection = s_ReferenceCollections[type] = new ReferenceCollection(type);
            }

            return collection;
        }
    }

    /// <summary>A snapshot of the counters of one free list.</summary>
    public readonly record struct ReferencePoolInfo(
        Type Type,
        int UnusedReferenceCount,
        int UsingReferenceCount,
        int AcquireReferenceCount,
        int ReleaseReferenceCount,
        int AddReferenceCount,
        int RemoveReferenceCount);
}
