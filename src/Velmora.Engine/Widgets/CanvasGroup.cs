namespace Velmora.Engine;

/// <summary>Alpha and input settings for a node and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When false, nothing in the group catches the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, the group's controls catch the pointer but ignore it.</summary>
    public bool Interactable { get; set; } = true;

    public static bool Allows(Node? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Interactable: false } && Allows(node.Parent));
}
