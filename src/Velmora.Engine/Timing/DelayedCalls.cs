/*
 * Holds actions until their game time is due, and drops those whose owner is no longer alive.
 */
namespace Velmora.Engine;

/// <summary>The calls of <see cref="Component.Invoke"/>.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Calls = [];

    public static void Add(Component owner, Action action, float delay) =>
        Calls.Add(new Call(owner, action, Time.Elapsed + delay));

    public static void Cancel(Component owner)
    {
        for (var index = 0; index < Calls.Count; index++)
        {
            if (Calls[index].Owner == owner)
            {
                // Blanking keeps the indices valid when an action cancels calls while Step is
                // looping; Step removes the blanks at its end.
                Calls[index] = default;
            }
        }
    }

    public static void Step()
    {
        // The count is taken first, so a call added by a running action waits for a later Step,
        // even with delay 0.
        for (int index = 0, count = Calls.Count; index < count; index++)
        {
            if (Calls[index] is { Owner.IsAlive: true } call && call.Due <= Time.Elapsed)
            {
                Calls[index] = default;
                Log.Guard(call.Action);
            }
        }

        Calls.RemoveAll(static call => call.Owner is not { IsAlive: true });
    }

    private readonly record struct Call(Component? Owner, Action Action, double Due);
}
