namespace Velmora.Game.CardModels;

/// <summary>A card that puts a buff of one type on enemies or on other cards.</summary>
/// <param name="icon">The address key of the icon that the bearer shows, if it shows one.</param>
public abstract class BuffGiverModel(int id, string buffType, string? icon = null) : CardModel(id)
{
    /// <summary>However many layers an enemy carries, it keeps this much of its speed.</summary>
    private const float SlowestPace = 0.5f;

    public override string BuffType => buffType;
    public override IEnumerable<(string BuffType, string Key)> BuffIcons => icon is null ? [] : [(buffType, icon)];

    protected bool CanBuff(GameNode target) => target.Active() && target.GetBuff(buffType) is null;

    protected GameBuff CreateBuff(GameNode target) => new(target, buffType) { spriteResName = icon };

    /// <summary>A buff whose value follows the card's, so that power-ups and star changes show at once.</summary>
    protected GameBuff CreateBuff(GameNode target, Func<float> value)
    {
        var buff = CreateBuff(target);
        buff.EffectValue = value();
        buff.UpdateEffect = () => buff.EffectValue = value();
        return buff;
    }

    /// <summary>Slows an enemy for good by effect 1 percent, on top of the layers that it has.</summary>
    protected void AddSlowLayer(GameEnemy enemy)
    {
        var slow = CreateBuff(enemy, () => GetEffect1Value() / 100);
        slow.AddOne = _ => slow.Layer++;
        slow.UpdateEffect += () =>
            enemy.SpeedScale = MathF.Min(enemy.SpeedScale, MathF.Max(1 - slow.EffectValue * slow.Layer, SlowestPace));
        enemy.AddBuff(slow);
    }
}
