namespace Velmora.Engine;

/// <summary>The per-frame callbacks of a component; each is named after its method.</summary>
[Flags]
internal enum Phase
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
