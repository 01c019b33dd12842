namespace Velmora;

/// <summary>A card or an enemy: something in play that carries buffs, at most one of each type.</summary>
public abstract class GameNode : Component
{
    private readonly List<GameBuff> buffToRemove = [];

    /// <summary>Holds the icons of the buffs.</summary>
    public Node spEffect { get; } = new("Buffs");

    protected List<GameBuff> buffs { get; } = [];
    protected bool isActive { get; private set; }

    public bool Active() => isActive;

    public virtual void SetActive(bool active) => isActive = active;

    /// <summary>When a buff of its type is present, that one is told and the new one is dropped.</summary>
    public void AddBuff(GameBuff buff)
    {
        if (!isActive)
        {
            return;
        }

        if (GetBuff(buff.Type) is { } present)
        {
            present.AddOne?.Invoke(buff);
        }
        else
        {
            buffs.Add(buff);
            buff.AddBuffSprite();
        }
    }

    public GameBuff? GetBuff(string type)
    {
        foreach (var buff in buffs)
        {
            if (buff.Type == type)
            {
                return buff;
            }
        }

        return null;
    }

    /// <summary>Queues a buff for removal at the next update, so it is safe while the buffs are walked.</summary>
    public void RemoveBuff(GameBuff? buff)
    {
        if (buff is not null)
        {
            buffToRemove.Add(buff);
        }
    }

    public void RemoveBuffByType(string type) => RemoveBuff(GetBuff(type));

    public void RemoveBuffs()
    {
        for (var i = 0; i < buffToRemove.Count; i++)
        {
            buffToRemove[i].Clear();
            buffs.Remove(buffToRemove[i]);
        }

        buffToRemove.Clear();
    }

    public void UpdateBuff(float dt)
    {
        RemoveBuffs();
        for (var i = 0; i < buffs.Count; i++)
        {
            buffs[i].Update(dt);
        }

        RemoveBuffs();
        ApplyBuffs();
    }

    public void ClearBuff()
    {
        for (var i = 0; i < buffs.Count; i++)
        {
            buffs[i].Clear();
        }

        buffs.Clear();
    }

    public void InitBuff() => ClearBuff();

    public void AddBuffSprite(Node icon)
    {
        if (isActive)
        {
            icon.SetParent(spEffect, keepWorldPlacement: false);
            (icon.LocalPosition, icon.Scale) = (Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>Runs after every update of the buffs.</summary>
    protected virtual void ApplyBuffs() { }
}
