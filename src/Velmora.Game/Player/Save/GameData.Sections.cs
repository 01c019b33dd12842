using System.Text.Json.Serialization;

namespace Velmora.Game;

// Members are written in the order of their declaration, and that order is part of the stored form.
public sealed partial class GameData
{
    /// <summary>A part of the document that one facade owns.</summary>
    public abstract class Section : IJsonOnDeserialized
    {
        /// <summary>Set by the facade on every change; the save tick clears it.</summary>
        [JsonIgnore]
        public bool Dirty { get; set; }

        void IJsonOnDeserialized.OnDeserialized() => ReplaceNulls();

        /// <summary>Gives its default to every member that the text read set to null.</summary>
        protected abstract void ReplaceNulls();
    }

    /// <summary>Profile, balances, claimed rewards and tutorial progress.</summary>
    public sealed class UserData : Section
    {
        public string Name { get; set; } = "";
        public int Coin { get; set; }
        public int Diamond { get; set; }
        public int CardChestPiece { get; set; } = DataConstant.InitialCardChestPieces;
        public int Rank { get; set; }
        public int BestRank { get; set; }
        public List<int> RankRewardedList { get; set; } = [];
        public List<int> VipRankRewardedList { get; set; } = [];
        public int GuideStep { get; set; }
        public int LastLoginDay { get; set; }
        public int LoginDayCount { get; set; }
        public List<int> ClaimedLoginRewards { get; set; } = [];

        protected override void ReplaceNulls()
        {
            Name ??= "";
            RankRewardedList ??= [];
            VipRankRewardedList ??= [];
            ClaimedLoginRewards ??= [];
        }
    }

    /// <summary>The card collection, keyed by decimal card id, and the decks.</summary>
    public sealed class UserCardData : Section
    {
        public Dictionary<string, int> CardLevelData { get; set; } = StarterLevels();
        public Dictionary<string, int> CardPiecesData { get; set; } = [];
        public int CurrentCardSetIndex { get; set; }
        public List<List<int>> CardSets { get; set; } = StarterDecks();

        protected override void ReplaceNulls()
        {
            CardLevelData ??= StarterLevels();
            CardPiecesData ??= [];
            CardSets = CardSets?.ConvertAll(deck => deck ?? [.. DataConstant.DefaultCardSets[0]]) ?? StarterDecks();
        }

        private static Dictionary<string, int> StarterLevels() =>
            DataConstant.DefaultCardLevelData.ToDictionary(card => StoredText.Of(card.Key), card => card.Value);

        private static List<List<int>> StarterDecks() => [.. DataConstant.DefaultCardSets.Select(deck => deck.ToList())];
    }

    /// <summary>The premium rights.</summary>
    public sealed class UserShopData : Section
    {
        public bool PremiumCoopExtend { get; set; }
        public bool PremiumVipPass { get; set; }
        public List<int> PremiumEmojiList { get; set; } = [];

        protected override void ReplaceNulls() => PremiumEmojiList ??= [];
    }

    /// <summary>The battlefield skins.</summary>
    public sealed class UserBattlefieldData : Section
    {
        public int CurrentBattlefieldId { get; set; } = DataConstant.DefaultBattlefieldId;
        public List<int> OwnedBattlefields { get; set; } = [DataConstant.DefaultBattlefieldId];

        protected override void ReplaceNulls() => OwnedBattlefields ??= [DataConstant.DefaultBattlefieldId];
    }
}
