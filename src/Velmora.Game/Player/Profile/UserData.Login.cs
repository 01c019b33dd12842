namespace Velmora;

public static partial class UserData
{
    /// <summary>The number of local days on which the game was started.</summary>
    public static int LoginDayCount => Section.LoginDayCount;

    /// <summary>A login reward's id is the login day from which it can be claimed.</summary>
    public static bool HasUnclaimedRewards =>
        MetaManager.loginRewardMetas.Keys.Any(id => id <= LoginDayCount && !IsLoginRewardClaimed(id));

    /// <summary>Counts today as a login day; runs once per boot, after the server's copy is merged.</summary>
    public static void InitLoginDayInfo()
    {
        var today = TimeUtil.GetCurrentDay(true);
        if (today > Section.LastLoginDay)
        {
            Section.LastLoginDay = today;
            Section.LoginDayCount++;
            Section.Dirty = true;
        }

        if (LoginDayCount is 2 or 7)
        {
            PlatformEntry.Report($"retention{LoginDayCount}");
        }
    }

    public static bool IsLoginRewardClaimed(int id) => Section.ClaimedLoginRewards.Contains(id);

    public static void ClaimLoginReward(int id)
    {
        if (!IsLoginRewardClaimed(id))
        {
            Section.ClaimedLoginRewards.Add(id);
            Section.Dirty = true;
        }
    }
}
