/*
 * Keeps the idle instances of one class in a queue, with counters beside it. Acquire takes the
 * oldest idle instance or constructs one, and Release clears an instance before queueing it. These
 * steps change the queue and the counters under a lock on the queue.
 */
namespace Velmora.Core;

public static partial class ReferencePool
{
    /// <summary>The first-in first-out free list of one class.</summary>
    private sealed class ReferenceCollection(Type type)
    {
        private readonly Queue<IReference> references = new();
        private int acquired;
        private int released;
        private int added;
        private int removed;

        /// <summary>
        /// The number in use is derived: 5 acquired and 3 released give 2.
        /// </summary>
        public ReferencePoolInfo Info => new(type, references.Count, acquired - released, acquired, released, added, removed);

        public IReference Acquire()
        {
            lock (references)
            {
                acquired++;
                return references.TryDequeue(out var free) ? free : Construct();
            }
        }

        public void Release(IReference reference)
        {
            // Clear runs before the lock, so slow clean-up does not hold up other threads. It also
            // runs for a duplicate that the strict check then ignores.
            reference.Clear();
            lock (references)
            {
                if (EnableStrictCheck && references.Contains(reference))
                {
                    return;
                }

                references.Enqueue(reference);
                released++;
            }
        }

        public void Add(int count)
        {
            lock (references)
            {
                for (var i = 0; i < count; i++)
                {
                    references.Enqueue(Construct());
                }
            }
        }

        public void Remove(int count)
        {
            lock (references)
            {
                // Stops early once the queue is empty, which lets RemoveAll pass int.MaxValue.
                for (var i = 0; i < count && references.TryDequeue(out _); i++)
                {
                    removed++;
                }
            }
        }

        public void RemoveAll() => Remove(int.MaxValue);

        /// <summary>
        /// Counts instances made on demand as well as those from Add. The class needs a public
        /// parameterless constructor.
        /// </summary>
        private IReference Construct()
        {
            added++;
            return (IReference)Activator.CreateInstance(type)!;
        }
    }
}
