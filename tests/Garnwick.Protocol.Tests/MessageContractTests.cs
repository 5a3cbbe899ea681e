/*
 * Pins the behaviour that the message classes share by writing, parsing, merging and printing a
 * few of them. Wire bytes are given as hex, so a test can feed in encodings that the writer itself
 * does not produce, such as unpacked lists, split sub-messages or wrong wire types. The last test
 * prints messages from the TextForms table as JSON-like text. The tests share no state that
 * changes.
 */
using Garnwick.Protocol.Game;
using Garnwick.Protocol.Rooms;
using Google.Protobuf;

namespace Garnwick.Protocol.Tests;

/// <summary>What every message class promises, whatever its schema: defaults, presence, the odd encodings, merging and the text form.</summary>
public sealed class MessageContractTests
{
    /// <summary>
    /// Negative zero equals 0 as a number, so it is not written and comes back as +0, which message
    /// equality, comparing bits, tells apart. NaN is not equal to 0, so it takes a one-byte tag and
    /// four bytes.
    /// </summary>
    [Fact]
    public void AFloatAtNegativeZeroIsLeftOutAndNaNIsKept()
    {
        var negativeZero = new SkillResponse { DamageRadius = -0f };
        var notANumber = new SkillResponse { DamageRadius = float.NaN };

        Assert.Empty(negativeZero.ToByteArray());
        Assert.NotEqual(negativeZero, SkillResponse.Parser.ParseFrom(negativeZero.ToByteArray()));
        Assert.Equal(5, notANumber.CalculateSize());
        Assert.Equal(notANumber, SkillResponse.Parser.ParseFrom(notANumber.ToByteArray()));
    }

    [Fact]
    public void PackedListsAreWrittenPackedAndReadEitherWay()
    {
        var request = new AttackRequest { AddTargetsRvId = { 1, 2, 300 } };

        // Tag 22 is field 4 with a length, here 4 bytes: 1, 2, and 300 as AC 02 (44 + 2 * 128).
        // The unpacked form below repeats tag 20 before each number.
        Assert.Equal("220401 02AC02".Replace(" ", ""), Convert.ToHexString(request.ToByteArray()));
        Assert.Equal(request, AttackRequest.Parser.ParseFrom(Convert.FromHexString("2001200220AC02")));
    }

    [Fact]
    public void RepeatedFieldsReplaceScalarsAndMergeMessages()
    {
        // itemValue twice; then a sub-message (field 2) in two parts, one with current and one with max health.
        Assert.Equal(7, DropItem.Parser.ParseFrom(Convert.FromHexString("10051007")).ItemValue);
        // The parts carry healthCurr 3, healthMax 9 and healthCurr 11. The last value of each
        // field wins, so 11 and 9 remain.
        var status = UpdateUnitStatusData.Parser.ParseFrom(Convert.FromHexString("12020803120210091202080B"));
        Assert.Equal(UpdateUnitStatusData.Parser.ParseFrom(Convert.FromHexString("1204080B1009")), status);
    }

    [Fact]
    public void MapEntriesKeepTheirFirstPlaceAndTakeTheLastValue()
    {
        // Entries for 1 -> 5, 2 (no value), 1 -> 9.
        var parsed = UnitBuffs.Parser.ParseFrom(Convert.FromHexString("1A0408011005" + "1A020802" + "1A0408011009"));
        // Key 1 keeps its first place with the later value 9; the entry without a value reads as
        // 0.
        Assert.Equal([(1, 9), (2, 0)], parsed.MapBuffValue.Select(entry => (entry.Key, entry.Value)));

        var merged = new UnitBuffs { MapBuffValue = { [2] = 4, [3] = 3 } };
        merged.MergeFrom(parsed);
        // Key 2 is overwritten where it stands, even by 0, and the new key 1 goes to the end.
        Assert.Equal([(2, 0), (3, 3), (1, 9)], merged.MapBuffValue.Select(entry => (entry.Key, entry.Value)));
    }

    [Fact]
    public void UnknownFieldsAndOtherWireTypesSurviveBehindTheDeclaredOnes()
    {
        // Field 9 unknown; field 1 (itemId, a varint) sent as a fixed 32-bit value; then itemValue 3.
        var parsed = DropItem.Parser.ParseFrom(Convert.FromHexString("4801" + "0D01000000" + "1003"));

        // Tag 0D is field 1 with wire type 5. It does not match the varint itemId, which stays 0,
        // and its bytes are kept as unknown. Writing puts the known field first, then the unknown
        // ones as they arrived.
        Assert.Equal((0, 3L), (parsed.ItemId, parsed.ItemValue));
        Assert.Equal("1003" + "4801" + "0D01000000", Convert.ToHexString(parsed.ToByteArray()));
    }

    [Fact]
    public void AStringCannotBeSetToNone()
    {
        var request = new C_G_ChangeRoomData { Title = "kept" };

        // The setter throws before it assigns, so the old title survives.
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => request.Title = null!).ParamName);
        Assert.Equal("kept", request.Title);
    }

    /// <summary>
    /// An int64 is printed as a quoted string, bytes as base64 and an enum value without a name as
    /// its number. Fields come in number order: listBuff (4) stands before targetState (5), though
    /// it is set after it.
    /// </summary>
    public static TheoryData<IMessage, string> TextForms => new()
    {
        { new C_G_Create_Room(), "{ }" },
        { new DropItem { ItemValue = 5 }, """{ "itemValue": "5" }""" },
        { new C_G_Create_Room { RoomGroupId = 1, TrunkProperty = ByteString.CopyFromUtf8("abc") }, """{ "roomGroupId": 1, "trunkProperty": "YWJj" }""" },
        { new UpdateUnitStatusData { TargetState = (UnitState)1 }, """{ "targetState": "Die" }""" },
        { new UpdateUnitStatusData { TargetState = (UnitState)7, ListBuff = { 1, 2 } }, """{ "listBuff": [ 1, 2 ], "targetState": 7 }""" },
        { new SkillResponse { DamageRadius = float.NaN }, """{ "damageRadius": "NaN" }""" },
    };

    /// <summary>
    /// The rows hold message objects, which test discovery cannot serialize, so they are enumerated
    /// only when the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextForms), DisableDiscoveryEnumeration = true)]
    public void TheTextFormShowsOnlyWhatIsSet(IMessage message, string text) => Assert.Equal(text, message.ToString());
}
