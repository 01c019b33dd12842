/*
 * Keeps the level and spare pieces of each card in two saved dictionaries, keyed by the id as
 * text. The cached damage bonus and the list of new cards live only in memory, until ClearCache.
 * SetCardPiecesLevel is the path that updates everything together: it writes both values, then
 * refreshes the bonus, badges, event and achievements. SetCardLevel and SetCardPieces alone only
 * write and set Dirty.
 */
using static Velmora.UserAchievementData;

namespace Velmora;

/// <summary>The player's card collection and decks.</summary>
public static partial class UserCardData
{
    private static readonly List<int> newObtainedCards = [];
    private static int? cardCriticDamageCache;

    /// <summary>The critical-damage bonus, in percent, that the levels of the whole collection give.</summary>
    public static int CardCriticDamage => cardCriticDamageCache ??= CalculateCardsCriticDamage(GetAllCardData());

    /// <summary>How many cards were first obtained since the game started and have not been looked at.</summary>
    public static int NewObtainedCardsCount => newObtainedCards.Count;

    private static GameData.UserCardData Section => GameDataHelper.Source.Card;

    /// <summary>The level of every owned card, by decimal card id.</summary>
    public static Dictionary<string, int> GetAllCardData() => Section.CardLevelData;

    /// <summary>The spare pieces, by decimal card id.</summary>
    public static Dictionary<string, int> GetCopiesData() => Section.CardPiecesData;

    public static bool HasCard(int id) => GetAllCardData().ContainsKey(StoredText.Of(id));

    /// <summary>
    /// A card that is not owned reads as level 0, which SetCardPiecesLevel relies on to recognise a
    /// first obtain.
    /// </summary>
    public static int CardLevel(int id) => GetAllCardData().GetValueOrDefault(StoredText.Of(id));

    public static int CardPiecesCount(int id) => GetCopiesData().GetValueOrDefault(StoredText.Of(id));

    public static void SetCardLevel(int id, int level)
    {
        GetAllCardData()[StoredText.Of(id)] = level;
        Section.Dirty = true;
    }

    public static void SetCardPieces(int id, int count)
    {
        GetCopiesData()[StoredText.Of(id)] = count;
        Section.Dirty = true;
    }

    /// <summary>Gives a card its new pieces and level, and keeps the bonus, the badges and the achievements in step.</summary>
    public static void SetCardPiecesLevel(int id, int piecesAmount, int level)
    {
        // Read before the writes below, because the comparisons and the event need the old values.
        var oldPieces = CardPiecesCount(id);
        var oldLevel = CardLevel(id);
        SetCardPieces(id, piecesAmount);
        SetCardLevel(id, level);
        if (level > oldLevel)
        {
            // Sums the stored levels, so the new level must already be written.
            cardCriticDamageCache = CalculateCardsCriticDamage(GetAllCardData());
        }

        // More pieces or a higher level can each change which cards meet their requirement.
        if (level > oldLevel || piecesAmount > oldPieces)
        {
            RedPointManager.Instance.Notify(RedPointType.CanLevelUpCard);
        }

        EventManager.Instance.Emit(CardPiecesLevelChangedEvent.Create(id, oldPieces, piecesAmount, oldLevel, level));
        SetAchievementRecord(AchievementType.CardIdLevel, id, level);
        SetAchievementRecord(AchievementType.CardQualityLevel, Rarity(id), level);
        // Going from level 0 to 1 with 1 piece counts as a first obtain; going from 1 to 2 does
        // not.
        if (oldLevel == 0 && level >= 1 && piecesAmount >= 1)
        {
            MarkNewCard(id);
            AddAchievementRecord(AchievementType.CardQualityCount, Rarity(id), 1);
        }
    }

    public static int CalculateCardsCriticDamage(IReadOnlyDictionary<string, int> levels) =>
        levels.Sum(card => CardUpgradeMeta.GetCritDamageSum(Rarity(StringTools.ParseInt(card.Key)), card.Value));

    public static bool CanUpgrade(int id)
    {
        // A requirement of 0 means no upgrade, and a card that is not owned gets it too. With a
        // requirement of 10, 10 pieces are enough and 9 are not.
        var required = HasCard(id) ? CardUpgradeMeta.GetRequireAmount(Rarity(id), CardLevel(id)) : 0;
        return required > 0 && CardPiecesCount(id) >= required;
    }

    public static int CanUpgradeCardCount() => GetAllCardData().Keys.Select(StringTools.ParseInt).Count(CanUpgrade);

    public static bool IsCardNewObtained(int id) => newObtainedCards.Contains(id);

    public static void UnmarkNewCard(int id)
    {
        // Remove is false for a card that is not in the list, so the badge is notified only on a
        // real change.
        if (newObtainedCards.Remove(id))
        {
            RedPointManager.Instance.Notify(RedPointType.NewCard);
        }
    }

    public static void UnmarkAllNewCards()
    {
        newObtainedCards.Clear();
        RedPointManager.Instance.Notify(RedPointType.NewCard);
    }

    public static void ClearCache()
    {
        // Null makes the next read of CardCriticDamage sum the collection again.
        cardCriticDamageCache = null;
        newObtainedCards.Clear();
    }

    /// <summary>
    /// The id must be in the card table, as there is no fallback here.
    /// </summary>
    internal static int Rarity(int id) => MetaManager.cardBaseMetas[id].rare;

    private static void MarkNewCard(int id)
    {
        // Keeps duplicates out, so that NewObtainedCardsCount counts a card once.
        if (!IsCardNewObtained(id))
        {
            newObtainedCards.Add(id);
            RedPointManager.Instance.Notify(RedPointType.NewCard);
        }
    }
}
