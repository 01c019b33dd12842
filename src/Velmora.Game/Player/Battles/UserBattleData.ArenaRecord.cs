/*
 * Holds the state of an arena run and turns it into text and back. The text has six fields parted
 * by '|', and FromString reads them by position, so both methods must keep the same order.
 */
namespace Velmora;

public static partial class UserBattleData
{
    /// <summary>One run of the random-card arena. A card id of 0 is an empty place.</summary>
    public sealed class ArenaRecord
    {
        public ArenaStatus Status { get; set; }
        public int Win { get; set; }
        public int Fail { get; set; }
        /// <summary>
        /// Starts as five zeros, not as an empty list, because TryFillSlot assigns by index.
        /// </summary>
        public List<int> CardSet { get; init; } = [.. new int[ArenaDeckSize]];
        /// <summary>
        /// Three zeros, for the same reason: OfferCandidates overwrites by index.
        /// </summary>
        public List<int> SelectingCards { get; init; } = [.. new int[ArenaCandidateCount]];
        public List<int> ClaimedRewardIds { get; init; } = [];

        public static ArenaRecord FromString(string text)
        {
            var fields = StoredText.Fields(text, '|', 6);
            return new ArenaRecord
            {
                Status = StoredText.ToEnum<ArenaStatus>(fields[0]),
                Win = StringTools.ParseInt(fields[1]),
                Fail = StringTools.ParseInt(fields[2]),
                CardSet = StoredText.ToList(fields[3], ArenaDeckSize),
                SelectingCards = StoredText.ToList(fields[4], ArenaCandidateCount),
                ClaimedRewardIds = StringTools.StringToIntList(fields[5]),
            };
        }

        /// <summary>
        /// Status is written as its number, so renumbering ArenaStatus would change the meaning of
        /// stored runs.
        /// </summary>
        public override string ToString() => StoredText.Join(
            '|',
            (int)Status,
            Win,
            Fail,
            StringTools.ListToString(CardSet),
            StringTools.ListToString(SelectingCards),
            StringTools.ListToString(ClaimedRewardIds));
    }
}
