namespace Velmora;

/// <summary>The places of equally tall rows below a header, for a list that is filled over several frames.</summary>
public readonly record struct RowSlots(float RowHeight, float Header = 0)
{
    public const float Inset = 8;
    public const float Spacing = 8;

    public float Pitch => RowHeight + Spacing;

    public float Height(int rows) => Header + Pitch * rows - Spacing + 2 * Inset;

    public void Place(Node row, int index) =>
        row.Pin(Anchor.Top).Pivoted(Anchor.Center).At(0, -(Inset + Header + Pitch * index + RowHeight / 2));
}
