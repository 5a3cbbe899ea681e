/*
 * Pins the wire format of the Protobuf messages that server, back office and game exchange, so
 * that a schema edit which changes bytes, numbering or imports shows up here. The schema tests
 * walk the descriptors of seven generated files and compare counts in that fixed order. The byte
 * tests turn sample messages into hex and back, then feed the parsers odd, cut and random input.
 * One more test checks the packet catalogue against the packet id enum.
 */
using Garnwick.Protocol.BackOffice;
using Garnwick.Protocol.Game;
using Garnwick.Protocol.Rooms;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Garnwick.Protocol.Tests;

public sealed class SchemaTests
{
    /// <summary>
    /// The order matters: the count arrays and import strings below are matched to these files by
    /// position.
    /// </summary>
    private static readonly FileDescriptor[] Files =
    [
        SystemObjectReflection.Descriptor, SystemProtocolReflection.Descriptor,
        BackOfficeObjectReflection.Descriptor, BackOfficeProtocolReflection.Descriptor,
        ProtoObjectReflection.Descriptor, ProtoChatObjectReflection.Descriptor, GameProtocolReflection.Descriptor,
    ];

    /// <summary>
    /// The hex reads as tag, then value, where a tag is the field number times 8 plus the wire
    /// type. So 120105 is field 2 with wire type 2 (0x12), length 1, value 5. Defaults are left
    /// out, but a submessage that is set goes out even when empty, as in 1200. A varint of -1 or
    /// ulong.MaxValue fills ten bytes, uint.MaxValue five.
    /// </summary>
    public static TheoryData<IMessage, string> KnownBytes => new()
    {
        { new C_G_Open_Join(), "" },
        { new C_G_Destroy_Object { DestroyAll = true }, "0801" },
        { new C_G_Destroy_Object { ListObjectId = { 5 } }, "120105" },
        { new G_C_Destroy_Object { OutPlayer = ulong.MaxValue, ListObjectId = { 1, 2 } }, "10FFFFFFFFFFFFFFFFFF011A020102" },
        { new C_G_Ban_Player { BanSessionId = 3, IsRejoin = true }, "08031001" },
        { new G_C_Out_Player { SessionId = 7, IsChangeMaster = true, MasterSessionId = 9 }, "080710011809" },
        { new G_C_Out_Player { SessionId = 7, IsRejoin = true, RejoinTimeSec = 30 }, "08072001281E" },
        { new C_G_ChangeRoomData { Title = "abc" }, "0A03616263" },
        { new AttackResponse { AttackResults = { new AttackResult() } }, "1A00" },
        { new DropItem { ItemValue = -1 }, "10FFFFFFFFFFFFFFFFFF01" },
        { new WorldEventEnterResponse { LeftTotalTimeSec = uint.MaxValue }, "18FFFFFFFF0F" },
        { new GameObject { Position = new() }, "1200" },
        { new GameObject(), "" },
        { new Cheat_Request { CheatType = 10, CustomValue = { 5 } }, "080A120105" },
        { new Cheat_Response { ListAddQuestInfo = { new QuestInfo() }, ListDeltaItem = { new DropItem() } }, "12001A00" },
        { new CheatClearDruidRequest { UserRvId = -1 }, "08FFFFFFFFFFFFFFFFFF01" },
        // Both options go out even at their defaults; a rejoin's team and name; a failure's reason; one other player.
        { new C_G_Create_Room { RoomOption = new(), RejoinOption = new() }, "3A004200" },
        { new C_G_ReJoin_Room { TeamType = 2, Nickname = "a" }, "1802220161" },
        { new G_C_Fail_Create_Room { Reason = 1 }, "0801" },
        { new G_C_Join_Room { IsRejoin = true, OtherPlayer = { new Player() } }, "10013A00" },
        { new G_C_Instantiate_Object { SessionId = 2, ListObject = { new InstantiateObject() } }, "08021200" },
        // The report skips field 13: the webhook is field 14 and the exception texts field 15.
        { new G_B_ServerInfo { SlackUrl = "x", ExceMessage = { "a" } }, "7201787A0161" },
        { new AttackRequest { AddTargetsRvId = { 1, 2 } }, "22020102" },
        { new TameAnimalResponse { UpdateUnitStatusData = new() }, "3200" },
    };

    [Fact]
    public void EveryMessageIsThere()
    {
        // One count per entry of Files; together they make the 172 messages checked further down.
        Assert.Equal([17, 43, 1, 1, 15, 3, 92], Files.Select(file => file.MessageTypes.Count));
        // Index is the zero-based position within the declaring file, so a message inserted or
        // moved ahead of one of these shifts its number.
        Assert.Equal([13, 29, 42], new[] { C_G_Open_Join.Descriptor, C_G_Change_Master.Descriptor, G_C_ChangeRoomData.Descriptor }
            .Select(message => message.Index));
    }

    [Fact]
    public void EachFileImportsWhatItsMessagesUse()
    {
        // Each string is the package, a colon and the imported file names, so a file without
        // imports ends at the colon.
        Assert.Equal(
            ["SystemObject:", "SystemProtocol:SystemObject.proto", "BackOfficeObject:", "BackOfficeProtocol:BackOfficeObject.proto",
             "ProtoObject:", "ProtoChatObject:", "GameProtocol:ProtoObject.proto ProtoChatObject.proto"],
            Files.Select(file => $"{file.Package}:{string.Join(' ', file.Dependencies.Select(import => import.Name))}"));
    }

    [Fact]
    public void EveryFieldHasAOneByteTagAndNoFileGoesBeyondPlainFields()
    {
        Assert.Equal([0, 0, 0, 1, 1, 0, 1], Files.Select(file => file.EnumTypes.Count));
        Assert.All(Files, file => Assert.Empty(file.Services));

        // Generated map entries are the one kind of nested type let through, because a map field
        // is itself compiled to a nested message.
        var messages = Files.SelectMany(file => file.MessageTypes).ToList();
        Assert.Equal(172, messages.Count);
        Assert.All(messages, message =>
        {
            Assert.Empty(message.Oneofs);
            Assert.Empty(message.EnumTypes);
            Assert.All(message.NestedTypes, nested => Assert.True(nested.GetOptions()?.MapEntry, $"{message.Name}.{nested.Name}"));
            // Field 15 gives at most 15 * 8 + 7 = 127, which still fits one varint byte; field 16
            // starts at 128 and needs two.
            Assert.All(message.Fields.InDeclarationOrder(), field => Assert.InRange(field.FieldNumber, 1, 15));
        });
    }

    [Fact]
    public void TheCatalogueBindsEveryIdThatIsSentToOneSide()
    {
        var ids = Enum.GetValues<GamePacketId>();

        Assert.Equal(98, ids.Length);
        // Ids 0 and 1014 are the ones without a catalogue entry, which is how 98 ids leave 96
        // packets, 47 of them to the server.
        Assert.Equal([0, 1014], ids.Except(GamePacketCatalog.All.Select(packet => packet.Id)).Cast<int>());
        Assert.Equal((47, 96), (GamePacketCatalog.All.Count(packet => packet.IsToServer), GamePacketCatalog.All.Count));
        // The direction must agree with the name: an id ends in Req exactly when its packet goes
        // to the server.
        Assert.All(GamePacketCatalog.All, packet => Assert.Equal(packet.Id.ToString().EndsWith("Req"), packet.IsToServer));
    }

    /// <summary>
    /// The rows hold live message objects, which xUnit cannot serialize during discovery, so they
    /// are enumerated when the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(KnownBytes), DisableDiscoveryEnumeration = true)]
    public void MessagesKeepTheirBytes(IMessage message, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(message.ToByteArray()));
        // Generated messages compare by value, so this proves that the bytes carry every field the
        // sample set.
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(Convert.FromHexString(hex)));
    }

    [Fact]
    public void ParsingKeepsUnknownFieldsTakesUnpackedListsAndRefusesCutInput()
    {
        // Field 2 with value 1, then field 13 (0x68 is 13 * 8) with value 42. The report has no
        // field 13, so those two bytes survive only as an unknown field.
        byte[] field13 = [0x10, 0x01, 0x68, 0x2A];

        Assert.Equal(field13, G_B_ServerInfo.Parser.ParseFrom(field13).ToByteArray());
        // Here field 2 comes as two separate varints (tag 0x10) instead of the packed form (tag
        // 0x12) that the writer produces; both must fill the same list.
        Assert.Equal([1, 2], C_G_Destroy_Object.Parser.ParseFrom([0x10, 1, 0x10, 2]).ListObjectId);
        // The length says three bytes but one follows.
        Assert.Throws<InvalidProtocolBufferException>(() => C_G_ChangeRoomData.Parser.ParseFrom([0x0A, 3, 0x61]));
    }

    [Fact]
    public void ANegativeZeroIsNotWrittenAndArrivesAsZero()
    {
        // -0f equals 0 in a float comparison, so Y counts as default and only X is written: tag
        // 0x0D, then 1.0f in little-endian order.
        var bytes = new Position { X = 1, Y = -0f }.ToByteArray();

        Assert.Equal("0D0000803F", Convert.ToHexString(bytes));
        Assert.False(float.IsNegative(Position.Parser.ParseFrom(bytes).Y));
    }

    [Fact]
    public void RandomBytesParseOrAreRefused()
    {
        // The fixed seed repeats the same inputs on each run, so a failure can be reproduced.
        var random = new Random(1);
        foreach (var message in Files.SelectMany(file => file.MessageTypes))
        {
            for (var round = 0; round < 100; round++)
            {
                // Mostly small values, which make plausible tags and lengths.
                var bytes = Enumerable.Range(0, random.Next(24)).Select(_ => (byte)random.Next(random.Next(8) == 0 ? 256 : 32)).ToArray();
                // A parser may accept the bytes or throw InvalidProtocolBufferException; another
                // exception type, such as an index error, fails the test.
                Assert.True(Record.Exception(() => message.Parser.ParseFrom(bytes)) is null or InvalidProtocolBufferException);
            }
        }
    }
}
