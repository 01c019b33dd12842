/*
 * Create takes a record from the pool and fills it, and the reporter that receives it owns it from
 * then on.
 */
using System.Globalization;

namespace Velmora.Game;

/// <summary>One pooled analytics event.</summary>
public sealed class ReporterEventData : IReference
{
    public string Name { get; private set; } = "";

    /// <summary>What the analytics service sums over all events of this name.</summary>
    public float Value { get; private set; }

    public Dictionary<string, object> Parameters { get; } = [];

    public static ReporterEventData Create(string name, float? value = null, params (string Key, object Value)[] parameters)
    {
        var data = ReferencePool.Acquire<ReporterEventData>();
        data.Name = name;
        // Without a value the event counts as 1, so the sum equals the number of events; an
        // explicit 0 stays 0.
        data.Value = value ?? 1;
        foreach (var parameter in parameters)
        {
            data.Parameters[parameter.Key] = parameter.Value;
        }

        return data;
    }

    /// <summary>
    /// Name and value may stay, as Create overwrites both on reuse.
    /// </summary>
    public void Clear() => Parameters.Clear();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"LogEvent: {Name}, {Value}");
}
