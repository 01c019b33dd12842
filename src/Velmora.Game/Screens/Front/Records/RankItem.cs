namespace Velmora;

/// <summary>A row of a leaderboard, with its place on a medal: gold, silver and red for the first three.</summary>
public abstract class RankItem : PooledObject, VerticalItemDisplayDialog.IItem
{
    private static readonly Tone[] Podium = [Tone.Gold, Tone.Silver, Tone.Red];

    private readonly Label rankSerialId = Kit.Heading("", 36);
    private readonly Image medal = new();

    protected RankItem() => this.Add(
        Kit.Plate().Fill(),
        medal.Sized(72, 76).At(-208, 4).Add(rankSerialId.Fill(4, 2, 4, 10)));

    public void SetIndex(int index)
    {
        rankSerialId.Text = Kit.Number(index + 1);
        medal.Sprite = Kit.Skin("button", index < Podium.Length ? Podium[index] : Tone.Violet);
    }

    public abstract void ShowInfo(object item);
}
