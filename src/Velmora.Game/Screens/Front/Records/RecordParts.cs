namespace Velmora;

/// <summary>What the rows of the leaderboards and the history are made from.</summary>
internal static class RecordParts
{
    public const float RowWidth = 524;

    private const float NameSize = 20;

    /// <summary>A line of 400x40: class badge and name on the left, trophies on the right.</summary>
    public static UserInfoModel Player()
    {
        var badge = new Image().Pin(Anchor.Left).Scaled(0.42f);
        // One size for every name, at which the longest that a player can choose still keeps clear of the trophy.
        var name = Kit.Body("", NameSize).AlignedLeft().Fill(46, 0, 124, 0);
        var trophies = Kit.Body("", 24).AlignedLeft().Sized(76, 40).Pin(Anchor.Right);
        name.MinFontSize = NameSize;
        return new UserInfoModel { spRankLevel = badge, labelName = name, labelRank = trophies }.Sized(400, 40)
            .Add(badge, name, new Image("icon/trophy").Sized(32).Pin(Anchor.Right, -80), trophies);
    }

    /// <summary>Five cards in 400x92.</summary>
    public static CardSetsModel Deck() =>
        new CardSetsModel(76, 92, 5) { listenUpdates = false }.Set(deck => deck.SetCardsClickable(false));

    public static void Show(UserRemoteData.RankInfo entry, UserInfoModel player, CardSetsModel deck)
    {
        player.ShowInfo(entry.name, entry.rank);
        deck.ShowCardAndClass(StringTools.StringToIntDictionary(entry.cardSet));
    }

    public static string Wave(int wave) => Kit.Text("records.wave", wave);
}
