/*
 * Keeps the decks and the index of the one in use in the saved card section. Both setters ignore
 * an index out of range, write the value, then call OnDecksChanged, which sets Dirty and emits the
 * event. The getters return the stored lists themselves, so a change made directly to one skips
 * both.
 */
namespace Velmora;

public static partial class UserCardData
{
    public static int GetCurrentSetIndex() => Section.CurrentCardSetIndex;

    public static void SetCurrentSetIndex(int index)
    {
        if (IsDeckIndex(index) && index != GetCurrentSetIndex())
        {
            Section.CurrentCardSetIndex = index;
            OnDecksChanged();
        }
    }

    public static List<List<int>> GetCardSets() => Section.CardSets;

    public static List<int> GetSetIds(int index) => GetCardSets()[index];

    public static List<int> CurrentSetIds() => GetSetIds(GetCurrentSetIndex());

    /// <summary>A new map from each card of the deck to its level.</summary>
    public static Dictionary<int, int> GetSetData(int index) => GetSetIds(index).Distinct().ToDictionary(id => id, CardLevel);

    public static Dictionary<int, int> CurrentSetData() => GetSetData(GetCurrentSetIndex());

    /// <summary>Makes the given list, not a copy of it, the deck at the index.</summary>
    public static void SetCardSets(int index, List<int> ids)
    {
        if (IsDeckIndex(index))
        {
            GetCardSets()[index] = ids;
            OnDecksChanged();
        }
    }

    /// <summary>
    /// With a CardSetNum of 5, indexes 0 to 4 pass.
    /// </summary>
    private static bool IsDeckIndex(int index) => index >= 0 && index < MetaManager.ConstantInt("CardSetNum");

    /// <summary>
    /// The event carries the deck in use, even when another one was replaced.
    /// </summary>
    private static void OnDecksChanged()
    {
        Section.Dirty = true;
        EventManager.Instance.Emit(CardSetChangedEvent.Create(GetCurrentSetIndex(), CurrentSetIds()));
    }
}
