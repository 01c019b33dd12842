/*
 * Looks up the label under the card's "bg" node once, throwing if there is none, and then rewrites
 * its text only when the count changes.
 */
using System.Globalization;

namespace Velmora.Game.CardModels;

/// <summary>The number that some cards show beside their figure.</summary>
public sealed class CounterBadge(GameCard card)
{
    private readonly Label label = card.Node.Find("bg")?.FindBelow<Label>()
        ?? throw new InvalidOperationException($"The template of {card.Node} has no counter.");

    /// <summary>
    /// Null until the first Show, so a first count of 0 is still written.
    /// </summary>
    private int? shown;

    public void Show(int count)
    {
        if (count != shown)
        {
            shown = count;
            label.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
