namespace Net.MsgId;

/// <summary>The ids of the messages in common.proto.</summary>
/// <remarks>
/// Start from 3380096626 and take id * 31 + c for each character of the name, with "Msg" in front if it lacks it.
/// </remarks>
public static class MsgCommon
{
    public const int MsgOpError = -1341576712;
    public const int MsgPairStr = -850293176;
    public const int MsgPairInt = -850302970;
    public const int MsgPairList = -589503641;
    public const int MsgPairIntStr = 341416011;
    public const int MsgCardInfo = -1526553427;
    public const int MsgCard = -1960406177;
    public const int MsgStatistic = -1894237599;
    public const int MsgActivity = 1121012702;
    public const int MsgEvent = -640588757;
    public const int MsgBattle = 1511756103;
    public const int BattleActionDataInfo = 1977894133;
    public const int FighterInfo = -468655140;
    public const int BattleInfo = -738824555;
}
