namespace Velmora.Engine;

/// <summary>A widget that the player operates.</summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    private protected bool Responds => Interactable && CanvasGroup.Allows(Node);
}
