namespace Net.MsgId;

/// <summary>The ids of the messages in notice.proto.</summary>
/// <remarks>
/// Start from 3009475231 and take id * 31 + c for each character of the name, with "Msg" in front if it lacks it.
/// </remarks>
public static class MsgNotice
{
    public const int MsgTipNotice = 294964497;
    public const int MsgMoneyNotice = -1539160586;
    public const int BattleStartNotice = -1139329600;
    public const int BattleEndNotice = -705184519;
    public const int BattleFrameNotice = 587458187;
    public const int BattleFighterNetwork = -1609494261;
}
