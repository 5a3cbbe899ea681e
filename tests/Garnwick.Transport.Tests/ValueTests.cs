/*
 * Pins the byte layout of property trunks, tagged values and remote calls, and the rules for
 * merging property changes. A PropertyMap goes from owner to name to value, where owner 0 is the
 * room and other owners are players. Layout tests compare whole hex strings, round trips go
 * through SerializeProperty and DeserializeProperty, and merge tests call ChangePropertyResult
 * with a Member as the sender. Numbers are little-endian and text is UTF-16, so a change in either
 * breaks the expected bytes.
 */
using Garnwick.Transport.Values;
using PropertyMap = System.Collections.Generic.Dictionary<
    ulong, System.Collections.Generic.Dictionary<string, Garnwick.Transport.Values.CP_Value>>;

namespace Garnwick.Transport.Tests;

public sealed class ValueTests
{
    /// <summary>
    /// Signed minimums and unsigned maximums expose a wrong width or sign, 0.1f and 0.1 expose a
    /// mix-up of float and double, and the tree needs a surrogate pair.
    /// </summary>
    private static readonly object[] OneOfEachKind =
    [
        sbyte.MinValue, short.MinValue, int.MinValue, long.MinValue, byte.MaxValue, ushort.MaxValue, uint.MaxValue, ulong.MaxValue,
        0.1f, 0.1, true, "숲 🌲",
    ];

    /// <summary>
    /// Read in order: 1900 is the whole length, 25; 75EE the id 61045; 1500 the block's length, 21,
    /// counting its own two bytes; then eight bytes of owner and one zero byte. 04 is the name's
    /// length in bytes, followed by "hp", the int32 tag 02 and 100 as 64000000.
    /// </summary>
    [Fact]
    public void ATrunkHasTheAgreedBytes() => Assert.Equal(
        "190075EE15000000000000000000000468007000" + "0264000000",
        Convert.ToHexString(TrunkProperty.SerializeProperty(61045, Set(0, "hp", 100))));

    /// <summary>
    /// Text is 0B, its length in bytes and its UTF-16 units, so "ab" has length 4. An array is 0C,
    /// the tag of its elements and their count, so three bytes have count 3. Texts inside an array
    /// keep their own lengths but not the tag. The range [4..] drops the frame header.
    /// </summary>
    [Theory]
    [InlineData("ab", "0B040061006200")]
    [InlineData("", "0B0000")]
    [InlineData(new int[0], "0C020000")]
    [InlineData(new byte[] { 1, 2, 3 }, "0C040300010203")]
    [InlineData(new[] { "a", "" }, "0C0B0200020061000000")]
    public void TaggedValuesHaveTheAgreedBytes(object value, string hex) =>
        Assert.Equal(hex, Convert.ToHexString(Frame.Build(0, writer => writer.WriteTagged(value))[4..]));

    [Fact]
    public void AFrameWithoutAMessageIsItsHeaderAlone() =>
        Assert.Equal("040078EE", Convert.ToHexString(RTBufferMgr.MakePacketBufer(61048, null)));

    [Fact]
    public void TypesWithoutATagOfTheirOwnFallBackToInt32()
    {
        Assert.Equal(
            (RTDataType.VX_Int32, RTDataType.VX_array), (RTBufferMgr.GetVXType(typeof(RoomType)), RTBufferMgr.GetVXType(typeof(int[,]))));
        // Tag 13 maps to int, as does an array tag used as an element.
        Assert.Equal((typeof(int), typeof(int)), (RTBufferMgr.GetVXType((RTDataType)13), RTBufferMgr.GetVXTypeArray(RTDataType.VX_array)));
        // A rectangular array is flattened: 3 by 1 is sent as a count of 3 and its elements in row
        // order, without its shape.
        Assert.Equal("0C02" + "0300" + "010000000200000003000000",
            Convert.ToHexString(Frame.Build(0, writer => writer.WriteTagged(new[,] { { 1 }, { 2 }, { 3 } }))[4..]));
    }

    [Fact]
    public void TagsTypesAndSizesMapAsAgreed()
    {
        // Text is tested before arrays, so a text array is an array; a type that cannot travel is taken as int32.
        Assert.Equal(
            [RTDataType.VX_string, RTDataType.VX_array, RTDataType.VX_Int32, RTDataType.VX_Int32],
            new[] { typeof(string), typeof(string[]), typeof(char), typeof(decimal) }.Select(RTBufferMgr.GetVXType));
        Assert.Equal(
            [typeof(string), typeof(int), typeof(byte[]), typeof(string[]), typeof(int)],
            new[]
            {
                RTBufferMgr.GetVXType(RTDataType.VX_string), RTBufferMgr.GetVXType(RTDataType.VX_array),
                RTBufferMgr.GetVXTypeArray(RTDataType.VX_byte), RTBufferMgr.GetVXTypeArray(RTDataType.VX_string),
                RTBufferMgr.GetVXTypeArray(RTDataType.VX_delete),
            });

        // Sizes in bytes: text by its UTF-16 code units, an array of texts and anything that cannot travel as 0.
        Assert.Equal(
            [4, 8, 0, 0, 6, 0],
            new[]
            {
                RTBufferMgr.GetSize(typeof(string), "ab"), RTBufferMgr.GetSize(typeof(double)), RTBufferMgr.GetSize(typeof(int[])),
                RTBufferMgr.GetSize(typeof(char)), RTBufferMgr.GetArraySize(new short[3]), RTBufferMgr.GetArraySize(new[] { "ab" }),
            });
        // A text array can travel; an array of arrays and a char cannot.
        Assert.Equal([true, false, false], new[] { typeof(string[]), typeof(int[][]), typeof(char) }.Select(RTBufferMgr.CheckTemplateType));
    }

    /// <summary>
    /// Booleans are read whatever their case. Array and delete tags have no stored text form and
    /// give null.
    /// </summary>
    [Theory]
    [InlineData(RTDataType.VX_bool, "TRUE", true)]
    [InlineData(RTDataType.VX_bool, "false", false)]
    [InlineData(RTDataType.VX_Int16, "-7", (short)-7)]
    [InlineData(RTDataType.VX_string, "7", "7")]
    [InlineData(RTDataType.VX_array, "7", null)]
    [InlineData(RTDataType.VX_delete, "7", null)]
    public void AStoredTextIsReadByItsTag(RTDataType tag, string text, object? value) => Assert.Equal(value, RTBufferMgr.GetVXObject(tag, text));

    [Fact]
    public void EveryKindAndItsArrayComesBackWithItsTypeAndValue()
    {
        // Twelve single values and then an array of two for each, 24 properties in all.
        object[] values = [.. OneOfEachKind, .. OneOfEachKind.Select(Twice)];
        var sent = values.Index().ToDictionary(each => $"p{each.Index}", each => new CP_Value(default, each.Item));
        PropertyMap received = [];

        Assert.True(TrunkProperty.DeserializeProperty(TrunkProperty.SerializeProperty(0, new() { [7] = sent, [8] = [] }), received));

        Assert.Equal(values, received[7].Values.Select(value => value.Data));
        Assert.Equal(values.Select(value => value.GetType()), received[7].Values.Select(value => value.Data.GetType()));
        // An owner without entries still arrives, with an empty set.
        Assert.Empty(received[8]);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point of 0.1 whatever the machine's settings are.
    /// </summary>
    [Fact]
    public void EveryKindComesBackFromItsStoredText() => Assert.All(OneOfEachKind, value => Assert.Equal(
        value, RTBufferMgr.GetVXObject(RTBufferMgr.GetVXType(value.GetType()), FormattableString.Invariant($"{value}"))));

    [Fact]
    public void ATrunkWhoseLengthsLieIsRefusedWhole()
    {
        var trunk = TrunkProperty.SerializeProperty(0, Set(1, "names", new[] { "ab", "cd" }));
        // Every proper prefix, from no bytes at all to one byte short.
        var cutShort = Enumerable.Range(0, trunk.Length).Select(length => trunk[..length]);

        // The lengths of the trunk, the block, the name, the array and its first text.
        var overlong = new[] { 0, 4, 15, 28, 30 }.Select(at => trunk.Select((b, i) => i == at ? (byte)200 : b).ToArray());
        // The appended trunk states its true length, 8, but holds a block of length 1, less than
        // the two bytes of the length itself.
        foreach (var damaged in cutShort.Concat(overlong).Append([8, 0, 0, 0, 1, 0, 0, 0]))
        {
            // A refusal also clears what the map held before the call, so a caller cannot keep
            // half of a trunk or stale entries.
            var properties = Set(9, "old", 1);
            Assert.False(TrunkProperty.DeserializeProperty(damaged, properties));
            Assert.Empty(properties);
        }
    }

    [Fact]
    public void ABlockOfLengthZeroEndsTheTrunkAndKeepsWhatCameBefore()
    {
        var trunk = TrunkProperty.SerializeProperty(0, Set(1, "a", 5));
        // The trunk is 23 bytes long and its stated length is raised to 25, which takes in the
        // zero block length. The two nines lie beyond it and must not be read.
        byte[] stopped = [(byte)(trunk.Length + 2), 0, .. trunk[2..], 0, 0, 9, 9];
        PropertyMap received = [];

        Assert.True(TrunkProperty.DeserializeProperty(stopped, received));

        Assert.Equal(5, Assert.Single(Assert.Single(received.Values)).Value.Data);
    }

    [Fact]
    public void AMemberIsRefusedAtTheFirstEntryItMayNotSet()
    {
        const char CannotTravel = 'c';
        var member = new Member(SessionId: 7);
        // Offers changes for one owner, named p0, p1 and so on in the order given, as member 7.
        bool Merge(ulong owner, params (CP_JobType Job, object Value)[] entries)
        {
            var changes = entries.Index().ToDictionary(each => $"p{each.Index}", each => new CP_Value(each.Item.Job, each.Item.Value));
            return TrunkProperty.ChangePropertyResult(new() { [owner] = changes }, [], [], [], member);
        }

        // Merge runs before TakeDisconnect, because tuple elements are evaluated from left to
        // right. Changing the room costs this member its connection.
        Assert.Equal((false, true), (Merge(0, (default, 1)), member.TakeDisconnect()));
        // The first entry decides. A sound value for another player is only refused, and the char
        // behind it is never reached; in the next line the char comes first and disconnects.
        Assert.Equal((false, false), (Merge(8, (default, 1), (default, CannotTravel)), member.TakeDisconnect()));
        Assert.Equal((false, true), (Merge(8, (default, CannotTravel), (default, 1)), member.TakeDisconnect()));
        // A member may change its own properties, and the value that comes with a deletion is not
        // checked.
        Assert.Equal((true, false), (Merge(7, (CP_JobType.Delete, CannotTravel), (default, 1)), member.TakeDisconnect()));
        // With no entries there is nothing to refuse, even for another owner.
        Assert.Equal((true, false), (Merge(8), member.TakeDisconnect()));
    }

    [Fact]
    public void WhatCannotTravelIsRefusedBeforeItIsWritten()
    {
        Assert.All(new object[] { 'c', RoomType.Pve, new int[1][], 1m }, value =>
            Assert.False(TrunkProperty.CheckPropertyType(Set(0, "x", value)[0])));
        Assert.True(TrunkProperty.CheckPropertyType(Set(0, "x", new int[2, 1])[0]));
        // An empty set of changes counts as refused.
        Assert.False(TrunkProperty.CheckPropertyType([]));

        // Deletions are given their 0 in order, up to the first change that cannot travel.
        var changes = new Dictionary<string, CP_Value>
        {
            ["before"] = new(CP_JobType.Delete, "x"), ["bad"] = new(default, 'c'), ["after"] = new(CP_JobType.Delete, "y"),
        };
        Assert.False(TrunkProperty.CheckPropertyType(changes));
        Assert.Equal((0, "y"), (changes["before"].Data, changes["after"].Data));
        // The name's length is one byte: 127 characters take 254 bytes and fit, 128 take 256 and
        // do not.
        TrunkProperty.SerializeProperty(0, Set(0, new string('n', 127), 1));
        Assert.ThrowsAny<ArgumentException>(() => TrunkProperty.SerializeProperty(0, Set(0, new string('n', 128), 1)));
        // 9000 longs take 72,000 bytes, more than a two-byte length can state.
        Assert.ThrowsAny<ArgumentException>(() => TrunkProperty.SerializeProperty(0, Set(0, "x", new long[9000])));
    }

    [Fact]
    public void OnlyChangesThatChangedSomethingAreListed()
    {
        var stored = Set(7, "gone", 1);
        var changes = Set(0, "kind", 3);
        // Deleting a name that is not stored succeeds but is not reported. Deleting the last one
        // leaves the player with an empty set.
        changes[7] = new() { ["gone"] = new(CP_JobType.Delete, 0), ["never there"] = new(CP_JobType.Delete, 0) };
        List<CP_Change> ofRoom = [];
        Dictionary<ulong, List<CP_Change>> ofPlayers = [];

        Assert.True(TrunkProperty.ChangePropertyResult(changes, stored, ofRoom, ofPlayers, sender: null));

        Assert.Equal([new(CP_JobType.Update_Or_Create, "kind")], ofRoom);
        Assert.Equal([new(CP_JobType.Delete, "gone")], ofPlayers[7]);
        Assert.Empty(stored[7]);
    }

    /// <summary>
    /// The length is 31 and the id 61028, followed by the target in one byte, 9 in eight bytes, and
    /// 5 and 2 in four each. The name "f" has its byte length in front. Arguments carry no tags:
    /// the empty text array is just a count of 0, and 7 is a bare int32.
    /// </summary>
    [Fact]
    public void ARemoteCallHasTheAgreedBytes() => Assert.Equal(
        "1F0064EE" + "03" + "0900000000000000" + "05000000" + "02000000" + "02006600" + "0000" + "07000000",
        Convert.ToHexString(RpcFrame.Write(RpcTarget.Target, 9, 5, 2, "f", [Array.Empty<string>(), 7])));

    private sealed record Member(ulong SessionId) : IPropertySender
    {
        private bool isDisconnected;

        public string UserId => "member";
        public bool IsMasterClient => false;

        public void Disconnect() => isDisconnected = true;

        /// <summary>
        /// Reading also resets the flag, so each assertion sees only the merge just before it.
        /// </summary>
        public bool TakeDisconnect()
        {
            var was = isDisconnected;
            isDisconnected = false;
            return was;
        }
    }

    private static PropertyMap Set(ulong owner, string name, object value) => new() { [owner] = new() { [name] = new(default, value) } };

    /// <summary>
    /// The array is created from the value's runtime type, since an object[] would lose the element
    /// type under test.
    /// </summary>
    private static Array Twice(object value)
    {
        var array = Array.CreateInstance(value.GetType(), 2);
        array.SetValue(value, 0);
        array.SetValue(value, 1);
        return array;
    }
}
