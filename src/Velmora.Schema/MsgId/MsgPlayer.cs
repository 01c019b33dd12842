namespace Net.MsgId;

/// <summary>The ids of the messages in player.proto.</summary>
/// <remarks>
/// Start from 2406180072 and take id * 31 + c for each character of the name, with "Msg" in front if it lacks it.
/// </remarks>
public static class MsgPlayer
{
    public const int MsgTest = 521999787;
    public const int BattleMatch = 1061797044;
    public const int BattleLogin = 1061278296;
    public const int BattleAction = -1785726681;
    public const int BattleEnd = -213427318;
}
