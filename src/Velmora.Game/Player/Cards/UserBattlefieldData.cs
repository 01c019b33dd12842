namespace Velmora;

/// <summary>The battlefield skins that the player owns, and the one in use.</summary>
public static class UserBattlefieldData
{
    private static GameData.UserBattlefieldData Section => GameDataHelper.Source.Battlefield;

    public static int CurrentBattlefieldId() => Section.CurrentBattlefieldId;

    public static void SetCurrentBattlefieldId(int id)
    {
        if (id != CurrentBattlefieldId())
        {
            Select(id, gained: []);
        }
    }

    public static List<int> OwnedBattlefields() => Section.OwnedBattlefields;

    public static bool HasBattlefield(int id) => OwnedBattlefields().Contains(id);

    /// <summary>Grants a battlefield and, when it is new, puts it in use.</summary>
    public static void AddOwnedBattlefields(int id)
    {
        if (!HasBattlefield(id))
        {
            OwnedBattlefields().Add(id);
            Select(id, gained: [id]);
        }
    }

    private static void Select(int id, int[] gained)
    {
        Section.CurrentBattlefieldId = id;
        Section.Dirty = true;
        EventManager.Instance.Emit(BattlefieldChangeEvent.Create(id, gained));
    }
}
