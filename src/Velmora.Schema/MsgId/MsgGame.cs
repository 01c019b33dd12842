namespace Net.MsgId;

/// <summary>The ids of the messages in game.proto.</summary>
/// <remarks>
/// Start from 512239161 and take id * 31 + c for each character of the name, with "Msg" in front if it lacks it.
/// </remarks>
public static class MsgGame
{
    public const int MsgGameLoad = -649737568;
    public const int MsgPing = 965911578;
    public const int MsgRename = 581652454;
    public const int MsgOpenCardChest = 1731374335;
    public const int MsgCardUpgrade = 1220687172;
    public const int MsgCardGroupUpdate = -1528510640;
    public const int MsgCardGroupUse = -1730667424;
    public const int MsgLoginRewardGain = 1352359919;
    public const int MsgQuestGain = -1433739815;
    public const int MsgRankGain = 1375315059;
    public const int MsgLoadShop = -1329741916;
    public const int MsgShopBuy = 1826077704;
    public const int MsgShopRefresh = -1253425315;
    public const int MsgFire = 965613790;
    public const int MsgBattleStart = 122308322;
    public const int MsgBattleEnd = -138433701;
    public const int MsgBattleCoopCountReset = 1280707117;
    public const int MsgResetWinRate = -1946096331;
    public const int MsgBattleSkinUse = 1323760970;
}
