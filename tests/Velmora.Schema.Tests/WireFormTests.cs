/*
 * Pins the protobuf encoding of sample messages to exact bytes, in both directions, and the enum
 * names used in their text form. A changed field number or type in the schema shows up here.
 */
using Google.Protobuf;
using Net.MsgCommon;
using Net.MsgGame;
using Net.MsgNotice;
using Net.MsgPlayer;

namespace Velmora.Schema.Tests;

public sealed class WireFormTests
{
    private static readonly MsgPairInt Pair = new() { Left = 1, Right = 2 };

    /// <summary>
    /// In the first row 0A is field 1 with a length, 04 its four bytes, and 10 01 field 2 holding
    /// 1. An empty message that is set still writes 12 00, 300 takes two bytes as AC 02, and -1
    /// takes ten.
    /// </summary>
    public static TheoryData<IMessage, string> Messages => new()
    {
        { new MsgCardUpgrade.Types.Res { Info = Pair, Res_ = OperateRes.Fail }, "0A 04 08 01 10 02 10 01" },
        { new BattleLogin.Types.Res { BattleInfo = new BattleInfo() }, "12 00" },
        { new BattleMatch.Types.Req { Type = 1 }, "20 01" },
        { new MsgGameLoad.Types.Res { Skins = { 1, 2, 300 } }, "32 04 01 02 AC 02" },
        { new MsgGameLoad.Types.Res { Trophy = -1 }, "08 FF FF FF FF FF FF FF FF FF 01" },
        { new BattleFrameNotice { Frame = 3, Actions = { new BattleActionDataInfo { Frame = 3 } } }, "08 03 12 02 10 03" },
        {
            new MsgBattleEnd.Types.Res { Items = { new MsgPairList { Pairs = { Pair } }, new MsgPairList() } },
            "12 06 0A 04 08 01 10 02 12 00"
        },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessageWritesAndReadsItsBytes(IMessage message, string hex)
    {
        byte[] bytes = Convert.FromHexString(hex.Replace(" ", ""));

        Assert.Equal(bytes, message.ToByteArray());
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(bytes));
    }

    [Fact]
    public void TheTextFormUsesTheSchemaNamesOfEnumValues()
    {
        // The text has the schema's spelling, unKnown, and not the C# name UnKnown.
        Assert.Equal("""{ "type": "unKnown" }""", new MsgOpError { Type = OperateRes.UnKnown }.ToString());
        Assert.Equal("""{ "type": "Warn" }""", new MsgTipNotice { Type = ETipType.Warn }.ToString());
    }
}
