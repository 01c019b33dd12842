/*
 * Checks the message id constants against a hash of the message names in the schema descriptors.
 * Comparing whole dictionaries makes a missing or surplus constant fail as well as a wrong value.
 */
using Google.Protobuf.Reflection;
using Net.MsgCommon;
using Net.MsgGame;
using Net.MsgNotice;
using Net.MsgPlayer;
using Ids = Net.MsgId;

namespace Velmora.Schema.Tests;

public sealed class MessageIdTests
{
    public static TheoryData<Type, FileDescriptor, uint> Files => new()
    {
        { typeof(Ids.MsgCommon), CommonReflection.Descriptor, 3_380_096_626 },
        { typeof(Ids.MsgGame), GameReflection.Descriptor, 512_239_161 },
        { typeof(Ids.MsgNotice), NoticeReflection.Descriptor, 3_009_475_231 },
        { typeof(Ids.MsgPlayer), PlayerReflection.Descriptor, 2_406_180_072 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryMessageHasTheIdThatItsNameHashesTo(Type ids, FileDescriptor file, uint start)
    {
        var expected = file.MessageTypes.ToDictionary(message => message.Name, message => (object?)Hash(start, message.Name));

        Assert.Equal(expected, ids.GetFields().ToDictionary(field => field.Name, field => field.GetRawConstantValue()));
    }

    /// <summary>
    /// Folds the characters into 32 bits, multiplying by 31 and wrapping on overflow, so an id may
    /// be negative. A name without the prefix gets it first: BattleLogin is hashed as
    /// MsgBattleLogin.
    /// </summary>
    private static int Hash(uint start, string name)
    {
        string hashed = name.StartsWith("Msg", StringComparison.Ordinal) ? name : $"Msg{name}";
        return unchecked((int)hashed.Aggregate(start, (state, character) => state * 31 + character));
    }
}
