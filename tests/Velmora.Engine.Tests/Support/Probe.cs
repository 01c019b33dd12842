/*
 * Records a component's life-cycle callbacks in a list that several probes may share, so that one
 * string shows their order across a tree.
 */
namespace Velmora.Engine.Tests;

/// <summary>Notes its life-cycle callbacks as "name.callback".</summary>
internal sealed class Probe(string name, List<string> calls) : Component
{
    public Action? Updating { get; set; }

    protected override void Awake() => Note("awake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update()
    {
        // Noted before the hook runs, so an update whose hook throws is still recorded.
        Note("update");
        Updating?.Invoke();
    }

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback) => calls.Add($"{name}.{callback}");
}
