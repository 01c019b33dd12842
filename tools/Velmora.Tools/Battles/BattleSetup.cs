namespace Velmora.Tools;

/// <summary>A battle for <see cref="BattleFixture"/>. By default it is a still duel: nobody plays and nothing spawns.</summary>
public sealed record BattleSetup
{
    public UserBattleData.BattleMode Mode { get; init; }

    /// <summary>Card id to level. Only the cards of a side's deck can be put on its board.</summary>
    public Dictionary<int, int> SelfCards { get; init; } = new(DataConstant.DefaultCardLevelData);

    public Dictionary<int, int> RivalCards { get; init; } = new(DataConstant.DefaultCardLevelData);

    /// <summary>Whether the roads bring their own enemies, waves and bosses.</summary>
    public bool Spawns { get; init; }

    /// <summary>Whether the computer plays both sides.</summary>
    public bool ComputerPlays { get; init; }

    /// <summary>When false, the battle is set up but waits for <see cref="GamePlay.GameStart"/>.</summary>
    public bool Starts { get; init; } = true;

    /// <summary>A deck of these cards at level 1.</summary>
    public static Dictionary<int, int> Deck(params IEnumerable<int> ids) => ids.ToDictionary(id => id, _ => 1);
}
