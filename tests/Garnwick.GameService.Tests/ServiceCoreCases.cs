/*
 * Checks the pieces under the network service one by one, mostly without a live connection: binary
 * envelopes and frames, the controller table, result codes, the text cipher, conversions, client
 * configuration, tokens and peers. Expected values are literals worked out from the layouts, so a
 * change of byte order, padding or numbering fails here. The cipher keeps its key and check value
 * in static fields, which the test sets before it encrypts. The last test pushes a message through
 * a GameSessionServer and awaits its handler.
 */
using System.Net.Sockets;
using System.Text;
using Garnwick.Core.Tables;
using Garnwick.GameService.Http;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Sockets;
using Garnwick.GameService.Support;

namespace Garnwick.GameService.Tests;

/// <summary>Values of the service core worked out by hand: byte layouts, code numbers, cipher frames and session bookkeeping.</summary>
public sealed class ServiceCoreCases : ServiceTest
{
    [Fact]
    public void EnvelopesWriteTheirTwoFieldsAsBinaryAndFramesAreReadLittleEndian()
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        // Each byte of 0x01020304 differs, so the expected 4, 3, 2, 1 proves the order of the
        // bytes and not just their number.
        new BaseRequest { accessToken = "ab", sequence = 0x01020304 }.Serialize(writer);
        // Minus one comes out as four 0xFF bytes, which shows that the error code is written as a
        // signed 32-bit word.
        new BaseResponse { errorCode = -1, sequence = 2 }.Serialize(writer);

        // A length prefix of one 7-bit group, the UTF-8 text, then little-endian words.
        Assert.Equal([2, (byte)'a', (byte)'b', 4, 3, 2, 1, 0xFF, 0xFF, 0xFF, 0xFF, 2, 0, 0, 0], stream.ToArray());

        // Id 40012, body length 3, the body, and a byte after it that is not taken.
        var message = new Message();
        message.Init(16);
        // 0x9C4C is 40012, sent low byte first; the next word gives the body length 3, so 7, 8, 9
        // are taken and 99 is left.
        message.Set(null, [0x4C, 0x9C, 0, 0, 3, 0, 0, 0, 7, 8, 9, 99]);
        Assert.Equal((40012, 3), (message.ProtocolId, message.Length));
        // Data is cut to the body length before it is compared, because the message was set up
        // with room for 16 bytes and Length alone says how much of it counts.
        Assert.Equal([7, 8, 9], message.Data[..3]);
        // Writing mirrors the reading above: the id, then the length 1 as a whole word, then the
        // body, 9 bytes in all.
        Assert.Equal([4, 3, 2, 1, 1, 0, 0, 0, 9], MessageParser.WriteBuffer(0x01020304, [9]));
    }

    [Fact]
    public void AControllerTableKeepsTheFirstOfAnIdAndAnswersNothingForAnUnknownOne()
    {
        var table = new MessageController();
        Assert.True(table.AddController(40002, (_, _, _) => new BaseResponse { errorCode = 1 }));
        // A second handler for an id is refused with false and does not replace the first, which
        // is why the call below still gets error code 1.
        Assert.False(table.AddController(40002, (_, _, _) => new BaseResponse { errorCode = 2 }));

        Assert.Equal(1, Assert.IsType<BaseResponse>(table.OnRecevice(null, 40002, [], 0)).errorCode);
        Assert.Null(table.OnRecevice(null, 40004, [], 0));
    }

    // Each area counts up by one from its first value; 143 names in all.
    [Fact]
    public void TheSharedResultCodesCountUpFromTheFirstOfEachArea()
    {
        // GetValues returns one entry for each name, even where two share a number. A name added
        // or removed therefore fails here, while the list below catches a shift within an area.
        Assert.Equal(143, Enum.GetValues<EGameBaseErrorCode>().Length);
        (EGameBaseErrorCode Code, int Value)[] lasts =
        [
            (EGameBaseErrorCode.Fatal, -1), (EGameBaseErrorCode.InvalidDataTableVersionFormat, 104),
            (EGameBaseErrorCode.AlreadyRegistedWithdrawal, 1006), (EGameBaseErrorCode.NotFoundUser, 2011),
            (EGameBaseErrorCode.NotFoundAnimalUpgradePriceTable, 3013), (EGameBaseErrorCode.InvalidItemType, 4003),
            (EGameBaseErrorCode.InvalidPassWord, 5005), (EGameBaseErrorCode.NotEnoughClass, 7007),
            (EGameBaseErrorCode.InvalidQuestCheckType, 8007), (EGameBaseErrorCode.NotYetAttendanceRewardTime, 9001),
            (EGameBaseErrorCode.NotEnoughSlot, 10011), (EGameBaseErrorCode.NotFoundRequestFriendList, 11006),
            (EGameBaseErrorCode.InvalidSeasonRewardId, 13004), (EGameBaseErrorCode.NotReadyToStartWorldEvent, 16006),
            (EGameBaseErrorCode.InvalidTableData, 100001), (EGameBaseErrorCode.NotFoundTableHeroPetInfo, 101002),
            (EGameBaseErrorCode.InvalidCombineConusmeItemCount, 102009), (EGameBaseErrorCode.InvalidTableQuestDatRewardProbability, 103003),
            (EGameBaseErrorCode.NotFoundTableClassReward, 104002), (EGameBaseErrorCode.NotFoundStageRewardData, 106001),
            (EGameBaseErrorCode.MaxUpgradeBuilding, 108010), (EGameBaseErrorCode.NotFoundTableWorldEventType, 110001),
            (EGameBaseErrorCode.NotFoundTablePlayHistoryData, 111000),
        ];
        // A last value is right only if the names before it in its area are all there: one dropped
        // from the middle moves the last one down by one.
        Assert.All(lasts, last => Assert.Equal(last.Value, (int)last.Code));
    }

    // 3 bytes + 5 is a whole block: no padding, the check value, pad count 0; 4 bytes take 7 zeros and a second block.
    [Theory]
    [InlineData("abc", 12, "61626309080706" + "00")]
    [InlineData("abcd", 24, "61626364" + "00000000000000" + "09080706" + "07")]
    public void ATextIsFramedWithZerosTheCheckValueAndThePadCount(string text, int cipherLength, string frame)
    {
        (TEACrypto.teakeyArr, TEACrypto.MagicNumber) = ([1, 2, 3, 4], [9, 8, 7, 6]);
        // Encrypt takes no key, so the static key and check value have to be in place by now. The
        // result is Base64: one block of 8 bytes makes 12 characters, two blocks make 24.
        var cipher = TEACrypto.Encrypt(text)!;

        Assert.Equal(cipherLength, cipher.Length);
        var words = StrConvert.StrToLongs(Convert.FromBase64String(cipher), 0, 0);
        // Decrypting at block level leaves the frame whole, so the padding, the check value
        // 09080706 and the pad count can be compared as well as the text.
        Assert.Equal(frame, StrConvert.ByteArrayToHex(TEACrypto.DecryptBlock(words, [1, 2, 3, 4])));
    }

    [Fact]
    public void BytesWordsAndDigitsConvertAsTheChannelReadsThem()
    {
        // A length of 0 means up to the end. Four bytes fill a word from its low end, and the
        // fifth starts a second word whose missing bytes count as zero.
        Assert.Equal([0x04030201u, 0x05u], StrConvert.StrToLongs([1, 2, 3, 4, 5], 0, 0));
        // Starting at index 1 and taking 4 bytes uses 2, 3, 4, 5 and leaves out the first.
        Assert.Equal([0x05040302u], StrConvert.StrToLongs([1, 2, 3, 4, 5], 1, 4));
        // A character that is no hex digit gives 0, the same as a real '0', so a caller cannot
        // tell the two apart.
        Assert.Equal([0, 15, 15, 9], [StrConvert.HexToByte('g'), StrConvert.HexToByte('F'), StrConvert.HexToByte('f'), StrConvert.HexToByte('9')]);
        Assert.Equal("0aff", StrConvert.ByteArrayToHex([0x0A, 0xFF]));
        Assert.Null(StrConvert.LongsToStr([]));
        Assert.Null(TEACrypto.EncryptBlock([], [1, 2, 3, 4]));
        // One word is less than the two that make a block, and the answer is then a single zero
        // byte and not null.
        Assert.Equal([0], TEACrypto.DecryptBlock([5], [1, 2, 3, 4]));

        // The time in milliseconds times a number below 65536, with at least 16 digits.
        var milliseconds = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The clock stands still unless a test moves it, so the key is built from the very
        // milliseconds read above and the division leaves no remainder.
        var key = TEACrypto.GenerateTeaKey();
        var value = long.Parse(key);
        Assert.True(key.Length >= 16 && value % milliseconds == 0 && value / milliseconds < 65536, key);
    }

    [Fact]
    public void TheClientConfigurationHoldsItsFixedValuesAndTheSettingUpReportsAtOnce()
    {
        var config = new GameBaseClientConfig("api", "bucket", "event", live: true, new ConsoleLog(ELogLevel.Error));
        Assert.Equal(
            (1, 1_048_576, 5000, 1000, 100, "api", "bucket", "event", true),
            (config.MaxConnectionNum, config.BufferSize, config.KeepAliveTime, config.KeepAliveInterval, config.MessageQueueCapacity,
                config.APIServerAddress, config.BucketServerAddress, config.EventServerAddress, config.Live));

        var (quiet, reporting, reports) = (new GameBaseClientSession(), new GameBaseClientSession(), new List<ClientLoadState>());
        quiet.InitAppSetting(config, null);
        reporting.InitAppSetting(config, reports.Add);
        // The session without a callback is set up just as fully; the callback only adds the
        // report.
        Assert.Equal((config, true), (quiet.clientConfig, quiet.AppSettingController is not null));
        Assert.Equal([ClientLoadState.Success], reports);
        // Nothing has connected this player, so Send answers false and does not throw.
        Assert.False(quiet.Player.Send(900, [1]));
    }

    [Fact]
    public void APauseIsRefusedFromTheThirtiethAndAPeerKeepsTheFirstReasonItIsGiven()
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        var token = new UserToken(socket, 64);
        // Each call counts one pause: the first 29 answer false and the thirtieth true.
        Assert.Equal(Enumerable.Repeat(false, 29).Append(true), Enumerable.Range(0, 30).Select(_ => token.OverPauseCount()));

        // No limit never expires; a limit expires only once it lies before the time asked about.
        Assert.False(token.ExpiredPauseTime(long.MaxValue));
        token.PauseLimitTimeTick = 1000;
        // The comparison is strict: a limit of 1000 still holds at 1000 and has expired at 1001.
        Assert.Equal((false, true), (token.ExpiredPauseTime(1000), token.ExpiredPauseTime(1001)));

        var peer = new Peer();
        peer.SetUserToken(token);
        // Setting the token links both ways, so the peer can be found from its connection.
        Assert.Same(peer, token.Peer);
        peer.Disconnect(ESessionState.Blocked);
        peer.Disconnect(ESessionState.Expired);
        // The first reason, Blocked, stands, so a later close cannot hide why the session ended.
        Assert.Equal(ESessionState.Blocked, token.SessionState);

        token.SessionId = "same";
        var other = new Peer();
        // The other peer has no token yet and so no session id, which makes the two unequal.
        Assert.False(peer.Compare(other));
        other.SetUserToken(new UserToken(socket, 64) { SessionId = "same" });
        // Peers are compared by session id: these two have different tokens and still count as the
        // same.
        Assert.True(peer.Compare(other));
    }

    [Fact]
    public async Task AServerSessionTakesIdZeroToItsTable()
    {
        using var game = new GameSessionServer();
        game.Init(new GameSessionConfig { Id = "game", MessageQueueCapacity = 4, MessageBufferSize = 8 });
        var seen = new TaskCompletionSource<string>();
        game.AddControllers(new() { [0] = (_, body, length) => Seen(Encoding.ASCII.GetString(body, 0, length)) });

        // No session is attached, and the message still reaches the handler under id 0.
        game.PushExternalMessage(null, 0, "zero"u8.ToArray(), 4);

        // The handler completes the task, and the time limit turns a lost message into a failure
        // where the test would otherwise hang.
        Assert.Equal("zero", await seen.Task.WaitAsync(TimeSpan.FromSeconds(30)));

        ISerializer? Seen(string text)
        {
            seen.SetResult(text);
            return null;
        }
    }
}
