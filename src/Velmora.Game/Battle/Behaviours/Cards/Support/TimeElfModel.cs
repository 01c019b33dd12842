namespace Velmora.Game.CardModels;

/// <summary>Slows the other board's cards that match its stars by effect 1 percent, or in Co-op speeds them up.</summary>
public sealed class TimeElfModel() : CardModel(baseMetaId)
{
    public const int baseMetaId = 418;

    private const string Haste = GameBuff.Types.AccelerateAtkSpeedCardTime;
    private const string Slowdown = GameBuff.Types.DecelerateAtkSpeedCardTime;

    public override string BuffType => Haste;
    public override IEnumerable<(string BuffType, string Key)> BuffIcons => [(Haste, BuffIcon.Time), (Slowdown, BuffIcon.Time)];

    public override void Update(float dt)
    {
        var type = IsCoop ? Haste : Slowdown;
        foreach (var card in Fighter.Rival.cardManager.cards.Values)
        {
            if (card.GetBuff(type) is null && CountMatching(card) > 0)
            {
                card.AddBuff(CreateBuff(card, type));
            }
        }
    }

    /// <summary>One buff stands for all the Time cards that match its bearer, and goes with the last of them.</summary>
    private GameBuff CreateBuff(GameCard target, string type)
    {
        var buff = new GameBuff(target, type) { spriteResName = BuffIcon.Time };
        buff.UpdateEffect = () =>
        {
            var count = CountMatching(target);
            buff.EffectValue = GetEffect1Value() * count / 100;
            if (count == 0)
            {
                target.RemoveBuff(buff);
            }
        };
        return buff;
    }

    private int CountMatching(GameCard card) => Board.GetSameTypeDotCardCount(id, card.Dot);
}
