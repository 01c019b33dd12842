namespace Velmora;

/// <summary>Holds a pair of labels for a side's SP and summon price.</summary>
public sealed class BattleInfoDisplay : Component
{
    public Label? spText { get; init; }
    public Label? priceText { get; init; }
}
