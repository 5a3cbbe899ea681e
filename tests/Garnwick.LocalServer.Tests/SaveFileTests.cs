/*
 * Checks how the local server keeps the player's record on disk: the encrypted form of the file,
 * the reader and writer behind it, and what a start does with a file it can't use. The tests
 * change the record through requests, or directly in DataBase.user, then look at the file under
 * SavePath or call Restart to load it from disk again. Main is the entry point of this same
 * assembly; the kill test starts it as a child process on the test's own folder. The number and
 * order of saves matter where a test counts on the backup, because a save leaves the state before
 * it there.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;
using Garnwick.GameService.Templates.User;
using Garnwick.LocalServer.Storage;
using static Garnwick.LocalServer.Tests.Fixture;

namespace Garnwick.LocalServer.Tests;

public sealed class SaveFileTests : BackendTest
{
    /// <summary>
    /// Asked of DataBase.File on each read, so it follows whichever file the current DataBase works
    /// on.
    /// </summary>
    private static string SavePath => DataBase.File.Path;

    /// <summary>The process that gets killed: it adds gold one at a time and prints each total that was answered.</summary>
    private static void Main(string[] arguments)
    {
        // A child process has no test base class to prepare it, so it does the set-up itself:
        // tables first, then the backend on the folder passed as the only argument, then the load
        // of the save there.
        LoadTables();
        LocalBackend.Install(arguments[0]);
        DataBase.Init();
        // The loop has no exit; the parent kills the process. A total is printed only after Give
        // has returned, so each complete line stands for a request that was answered.
        while (true)
            Console.WriteLine(Give(Gold).listItemInfo[0].TotalValue);
    }

    [Fact]
    public void TheFileIsBase64OfAesOverCompactJson()
    {
        // Deciphers the file by hand with the platform's AES, so that the format is checked apart
        // from the code that writes it. The 16 bytes serve as the key and, in the DecryptCbc call,
        // as the initialization vector too.
        using var aes = Aes.Create();
        aes.Key = "garnwick-save-01"u8.ToArray();
        // The file name is spelled out instead of taken from SavePath, so a change of name fails
        // here as well.
        var text = File.ReadAllText(Folder["R2FybndpY2tTYXZlRmlsZQ==.txt"]);

        var json = Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), aes.Key));

        Assert.StartsWith("""{"user_id":"LOCAL","user_info":{"class_id":1,"highest_class_id":1,"class_reward_ids":[],""", json);
        // A raw string can't begin with a quote right after its three opening quotes, hence the
        // leading space. TrimStart binds to the second literal only and takes that space off
        // before the two halves are joined. The charge time is five minutes after 15:00:00Z, where
        // the test clock stands.
        Assert.Contains(
            """{"count":10,"item_id":10005,"item_type":1,"level":1,"remaind_charge_time":"2026-01-05T15:05:00Z","upgradePoint":0,""" +
            """ "remaind_use_time":""}""".TrimStart(),
            json);
        // Searches the whole text, so one unset value in any section of a new player's record
        // fails the test.
        Assert.DoesNotContain("null", json);
        Assert.Equal(json, JsonEncryption.DecryptJson(text));
    }

    /// <summary>
    /// The record's generated reader and writer against the general one with the options that the format was made with, on a
    /// record that has everything, then on a smaller one, which must not keep the tail of the larger in the reused buffers.
    /// </summary>
    [Fact]
    public void TheRecordIsReadAndWrittenExactlyAsTheGeneralSerializerDoes()
    {
        var general = new JsonSerializerOptions
        {
            IncludeFields = true,
            RespectNullableAnnotations = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        using var aes = Aes.Create();
        aes.Key = "garnwick-save-01"u8.ToArray();
        GrowEverything();

        // The first pass changes nothing and takes the full record; the second drops the first
        // world map, so the same code then has to write a shorter text.
        foreach (var shrink in new Action[] { () => { }, () => DataBase.user.world_map_info.world_maps.RemoveAt(0) })
        {
            // The change comes before both the save and the expected bytes, so that file,
            // expectation and record all describe one state.
            shrink();
            DataBase.Save();
            var expected = JsonSerializer.SerializeToUtf8Bytes(DataBase.user, general);

            Assert.Equal(expected, SaveFormat.ToJson(DataBase.user));
            Assert.Equal(Convert.ToBase64String(aes.EncryptCbc(expected, aes.Key)), File.ReadAllText(SavePath));
            // The record is read back and written again by the general serializer, so comparing
            // bytes covers every value it writes without listing them.
            Assert.Equal(expected, JsonSerializer.SerializeToUtf8Bytes(SaveFormat.FromJson(expected), general));
        }
    }

    /// <summary>
    /// Fills the record in memory and saves nothing for the name and the maps; the caller's
    /// DataBase.Save puts those on disk.
    /// </summary>
    private void GrowEverything()
    {
        foreach (var id in TableDataCustom.ItemList.Keys)
            Give(id, 3);
        Send(new QuestInfoRequest());
        Send(new ShopInfoRequest());
        Backend.WriteEnd(CoolDownKind.Well, "638000000000000000");
        // Mixes characters that a JSON writer treats differently: quotes and a backslash, control
        // characters, HTML signs, a line separator, and letters of two, three and four UTF-8
        // bytes, the last as a surrogate pair.
        DataBase.user.user_info.user_name = "숲 \"Fern\" \\ <b>&'+ \u0001\n\t\u007f\u00e9\u2028\ud83e\udd8a";
        // The fixed seed gives the same fog on each run, so a failure can be repeated.
        var random = new Random(3);
        foreach (var index in new[] { 1, 2 })
        {
            // The sizes, 4096 and 8192 bytes, leave remainders of 1 and 2 when divided by 3, so
            // the Base64 texts of 5464 and 10924 characters end in two and in one padding sign.
            var fog = new byte[4096 * index];
            random.NextBytes(fog);
            DataBase.user.world_map_info.world_maps.Add(new()
            {
                world_map_index = index,
                world_map_fog = Convert.ToBase64String(fog),
                world_events = [new() { id = index, is_clear = true, remain_time = -1, status = 2, last_updated_time = "2026-12-29T10:00:00Z" }],
            });
        }
    }

    [Fact]
    public void NameItemsAndCoolDownsSurviveARestart()
    {
        Give(Bone, 4);
        Backend.WriteEnd(CoolDownKind.ReturnHome, "123");
        Send(new TutorialUpdateRequest());
        Ask<UserNameInitRequest, UserNameInitResponse>(new() { userName = "숲 \"Fern\"" });

        // From here on the values come from the file, not from the objects that the requests
        // changed.
        Restart();

        var profile = Ask<UserInfoRequest, UserInfoResponse>(new()).userInfo!;
        Assert.Equal(("숲 \"Fern\"", true, 4), (profile.userName, profile.isNameInit, Count(Bone)));
        Assert.Equal("123", DataBase.user.custom_data.return_home);
        Assert.True(Backend.TryReadEnd(CoolDownKind.Well, out var well));
        // Holds only while the clock stands still between the requests and this line; a call to
        // Wait in this test would move the expected ticks.
        Assert.Equal(GameClock.LocalNow.Ticks.ToString(), well);
    }

    /// <summary>Times keep every tick, and read the same under another locale; a whole second has the form that older saves hold.</summary>
    [Theory]
    [InlineData(0, "2026-01-05T15:00:00Z")]
    [InlineData(5_000_000, "2026-01-05T15:00:00.5Z")]
    [InlineData(1, "2026-01-05T15:00:00.0000001Z")]
    [InlineData(9_999_999, "2026-01-05T15:00:00.9999999Z")]
    public void TimesAreKeptToTheTickInEveryLocale(long ticks, string text)
    {
        // A tick is 100 nanoseconds, so 5,000,000 of them make half a second and 9,999,999 stop
        // one tick short of the next second.
        var time = GameClock.UtcNow.AddTicks(ticks);
        var culture = CultureInfo.CurrentCulture;
        // Thai dates use the Buddhist calendar, in which 2026 is 2569, so a writer that followed
        // the current culture would show it in the year.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        var written = Model.TimeText.Write(time);
        // Put back before the asserts, so that a failing one doesn't leave the thread in the Thai
        // culture. It also means that Read runs under another culture than Write did.
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(text, written);
        // DateTime equality ignores the kind, so Utc is compared separately.
        Assert.Equal((time, DateTimeKind.Utc), (Model.TimeText.Read(written), Model.TimeText.Read(written)?.Kind));
    }

    /// <summary>
    /// Each name picks one kind of damage, either to the file's text or, through Break, to the JSON
    /// inside it. The flag is true only where the text itself is no Base64; the other cases still
    /// decode and are refused at a later step, so that log line must be absent.
    /// </summary>
    [Theory]
    [InlineData("empty", false)]
    [InlineData("truncated", false)]
    [InlineData("flipped", false)]
    [InlineData("not Base64", true)]
    [InlineData("another record", false)]
    [InlineData("an item that is null", false)]
    [InlineData("a quest group that is null", false)]
    [InlineData("a quest that is null", false)]
    [InlineData("a shop offer that is null", false)]
    [InlineData("a party member that is null", false)]
    [InlineData("a world event that is null", false)]
    [InlineData("a counter that is null", false)]
    [InlineData("a negative item count", false)]
    [InlineData("a negative animal count", false)]
    [InlineData("a negative purchase count", false)]
    [InlineData("no druid", false)]
    [InlineData("gold above its cap", false)]
    [InlineData("an animal count above its cap", false)]
    [InlineData("a counter above its cap", false)]
    [InlineData("an unknown item", false)]
    [InlineData("an unknown character", false)]
    [InlineData("two gold rows", false)]
    [InlineData("two entries of one animal", false)]
    [InlineData("more animals than slots", false)]
    [InlineData("a negative level", false)]
    [InlineData("a level above its rows", false)]
    [InlineData("a negative tutorial step", false)]
    [InlineData("a name of a million characters", false)]
    [InlineData("a malformed reset time", false)]
    [InlineData("no item list", false)]
    [InlineData("no item section", false)]
    [InlineData("no animal section", false)]
    [InlineData("no profile section", false)]
    [InlineData("only the player's id", false)]
    public void ADamagedSaveIsSetAsideAndTheBackupLoads(string damage, bool logsDecoding)
    {
        // Break indexes the first quest group, shop and world map, so these must be in the record
        // before it is saved.
        Send(new QuestInfoRequest());
        Send(new ShopInfoRequest());
        DataBase.user.world_map_info.world_maps.Add(new() { world_map_index = 1, world_events = [new() { id = Event }] });
        // Two saves in a row: the first leaves one bone in the file, the second writes two and
        // leaves the state with one as the backup. The count of 1 asserted below therefore shows
        // that the backup was loaded.
        Give(Bone);
        Give(Bone);
        var text = File.ReadAllText(SavePath);
        // The truncated text is cut at a multiple of 4 characters, such as 500 of 1000, so it
        // stays valid Base64. The flipped one swaps a single character for another of the Base64
        // alphabet.
        var damaged = damage switch
        {
            "empty" => "",
            "truncated" => text[..(text.Length / 8 * 4)],
            "flipped" => text[..500] + (text[500] == 'B' ? 'C' : 'B') + text[501..],
            "not Base64" => "#" + text,
            "another record" => JsonEncryption.EncryptJson("{}"),
            _ => JsonEncryption.EncryptJson(Break(JsonEncryption.DecryptJson(text)!, damage)),
        };
        File.WriteAllText(SavePath, damaged);

        Restart();
        // The loaded record must also serve requests: items and quests are listed and gold is
        // added, which saves again.
        Ask<ItemInfoRequest, ItemInfoResponse>(new());
        Ask<QuestInfoRequest, QuestInfoResponse>(new());
        Give(Gold);

        Assert.Equal(1, Count(Bone));
        // The set-aside copy must hold the damaged text unchanged, even after the later save.
        Assert.Equal(damaged, File.ReadAllText(SavePath + ".damaged1"));
        Assert.Equal(logsDecoding, Log.Lines.Exists(line => line.StartsWith("Base64 디코딩 오류: The input is not", StringComparison.Ordinal)));
    }

    /// <summary>A record that deciphers and parses, but that the game cannot run on.</summary>
    private static string Break(string json, string damage)
    {
        // Each case edits one spot in an otherwise valid record, so a refusal can only come from
        // that spot. The caller encrypts the result again.
        var user = JsonNode.Parse(json)!;
        var (items, characters) = (user["item_info"]!["items"]!, user["character_info"]!["characters"]!);
        switch (damage)
        {
            case "an item that is null": items.AsArray().Add(null); break;
            // Placed in front of the good groups, not after them, so the null is the first entry
            // met.
            case "a quest group that is null": user["quest_info"]!["quest_groups"]!.AsArray().Insert(0, null); break;
            case "a quest that is null": user["quest_info"]!["quest_groups"]![0]!["quest_datas"]!.AsArray().Add(null); break;
            case "a shop offer that is null": user["shop_info"]!["shop_products"]![0]!["products"]!.AsArray().Add(null); break;
            case "a party member that is null": characters[0]!["pet_list"]!.AsArray().Add(null); break;
            case "a world event that is null": user["world_map_info"]!["world_maps"]![0]!["world_events"]!.AsArray().Add(null); break;
            case "a counter that is null": user["play_history_info"]!["play_histories"]!.AsArray().Add(null); break;
            case "a negative item count": items[0]!["count"] = -1; break;
            case "a negative animal count": characters[1]!["count"] = -3; break;
            case "a negative purchase count": user["shop_info"]!["purchase_count"] = -1; break;
            case "no druid": characters.AsArray().Clear(); break;
            // Still fits an int, 47 below its maximum, so the value parses and only a check of the
            // amount can refuse it.
            case "gold above its cap": items.AsArray().First(item => (int)item!["item_id"]! == Gold)!["count"] = 2_147_483_600; break;
            case "an animal count above its cap": characters[1]!["count"] = 1_000_001; break;
            case "a counter above its cap": user["play_history_info"]!["play_histories"]![0]!["value"] = 1_000_001; break;
            case "an unknown item": items[0]!["item_id"] = 999; break;
            // The copy keeps the other fields of a valid animal, leaving the id as the one thing
            // wrong.
            case "an unknown character": characters.AsArray().Add(Copy(characters[1]!, ("char_id", 59999))); break;
            // A JsonNode can have only one parent, so adding the row a second time without
            // DeepClone would throw.
            case "two gold rows": items.AsArray().Add(items.AsArray().First(item => (int)item!["item_id"]! == Gold)!.DeepClone()); break;
            case "two entries of one animal": characters.AsArray().Add(characters[1]!.DeepClone()); break;
            // Three rabbits are one more than the two slots of a new player.
            case "more animals than slots": characters.AsArray().Add(Copy(characters[1]!, ("char_id", Rabbit), ("count", 3))); break;
            case "a negative level": characters[1]!["level"] = -3; break;
            case "a level above its rows": items.AsArray().First(item => (int)item!["item_id"]! == Staff)!["level"] = 3; break;
            case "a negative tutorial step": user["user_info"]!["end_tutorial_id"] = -7; break;
            case "a name of a million characters": user["user_info"]!["user_name"] = new string('x', 1_000_000); break;
            case "a malformed reset time": user["shop_info"]!["shop_products"]![0]!["reset_time"] = "next Monday"; break;
            // The list is present but null here, whereas the next cases take away a whole section.
            case "no item list": user["item_info"]!["items"] = null; break;
            case "no item section": user.AsObject().Remove("item_info"); break;
            case "no animal section": user.AsObject().Remove("character_info"); break;
            case "no profile section": user.AsObject().Remove("user_info"); break;
            case "only the player's id": user = new JsonObject { ["user_id"] = user["user_id"]!.DeepClone() }; break;
            // A name in the test data without a case here fails at once, instead of passing an
            // undamaged record through.
            default: throw new ArgumentException(damage);
        }

        return user.ToJsonString();
    }

    /// <summary>
    /// Clones the entry before changing it, so the source row stays as it was and the copy has no
    /// parent and can be added to an array.
    /// </summary>
    private static JsonNode Copy(JsonNode entry, params (string Key, int Value)[] changes)
    {
        var copy = entry.DeepClone();
        foreach (var (key, value) in changes)
            copy[key] = value;
        return copy;
    }

    /// <summary>What the check would set aside when it loads is never written: the request that made it is refused.</summary>
    [Fact]
    public void ARecordThatWouldNotLoadIsNeverWritten()
    {
        // Rabbits are added past the two slots. The request is sent through Refused, since an
        // error is the expected answer.
        Refused(Fatal, new TestAddItemRequest { id = Rabbit, count = 3 });

        Assert.Equal(
            ["[ERROR][Server] did not write the save file. The record would be refused when it loads: " +
                "character_info.characters holds 3 animals in 2 slots"],
            Log.Lines);
    }

    [Fact]
    public void NoFlippedBitPassesForAnotherState()
    {
        // The long fog text makes the file longer, so that more of its bytes are tried, and the
        // request saves the state that json captures next.
        Ask<SaveWorldMapFogDataRequest, SaveWorldMapFogDataResponse>(new() { fogData = new string('A', 300) });
        var json = SaveFormat.ToJson(DataBase.user);
        var file = File.ReadAllBytes(SavePath);

        for (var at = 0; at < file.Length; at++)
        {
            // A new copy for each round, so that just one bit differs from the file.
            var flipped = file.ToArray();
            // The bit moves with the position: byte 0 has bit 0 flipped, byte 10 has bit 2. Bit 7
            // turns an ASCII character into invalid UTF-8, which GetString replaces.
            flipped[at] ^= (byte)(1 << (at % 8));
            // A null result means the file was refused, which is fine; a record that does load
            // must equal the saved one.
            if (SaveFormat.FromFile(Encoding.UTF8.GetString(flipped)) is { } user)
                Assert.Equal(json, SaveFormat.ToJson(user));
        }
    }

    /// <summary>
    /// A first start is no loss to tell of; a start that sets every file aside is, once, though the title loads again on each visit.
    /// </summary>
    [Fact]
    public void WithNoGoodFileAFirstUserStartsAndNothingIsOverwritten()
    {
        Assert.Equal(SaveLoss.None, Backend.TakeSaveLoss());
        Give(Bone);
        // Takes the first free name beforehand, to show that a later start picks other names and
        // doesn't write over it.
        File.WriteAllText(SavePath + ".damaged1", "earlier");
        File.WriteAllText(SavePath, "new");
        File.WriteAllText(DataBase.File.BackupPath, "old");

        // Two loads: the second finds no more to set aside and must not report the loss again.
        Restart();
        DataBase.Init();

        Assert.Equal((100, 0), (Count(Gold), Count(Bone)));
        // Sorted by content, because the directory listing promises no order.
        Assert.Equal(["earlier", "new", "old"], Directory.GetFiles(Folder.Path, "*.damaged*").Select(File.ReadAllText).Order());
        // The tuple is evaluated from left to right: the first call takes the report and clears
        // it, the second finds none.
        Assert.Equal((SaveLoss.All, SaveLoss.None), (Backend.TakeSaveLoss(), Backend.TakeSaveLoss()));
    }

    [Fact]
    public void AWriteThatFailsIsNoSuccessAndLeavesTheOldFile()
    {
        var before = File.ReadAllText(SavePath);
        // A directory where the temporary file should go makes the write fail before the save file
        // is touched.
        Directory.CreateDirectory(DataBase.File.TemporaryPath);

        var response = Assert.IsType<TestAddItemResponse>(Send(new TestAddItemRequest { id = Bone, count = 1 }));

        // Count(Bone) is 0 as well, so the refused grant is gone from memory too, not only from
        // the answer.
        Assert.Equal(((int)FailedDBSave, 0, 0), (response.errorCode, response.listItemInfo.Count, Count(Bone)));
        Assert.Equal(before, File.ReadAllText(SavePath));
        Assert.Contains(Log.Lines, line => line.Contains("failed to write the save file"));
    }

    [Fact]
    public async Task AKilledProcessRestartsOnTheLastAnsweredStateOrTheOneAfter()
    {
        // The fixed seed repeats the same delays, from 1 to 39 milliseconds, since the upper bound
        // is exclusive.
        var random = new Random(6);
        for (var round = 0; round < 12; round++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(SaveFileTests).Assembly.Location, Folder.Path])
            {
                RedirectStandardOutput = true,
            };
            using var server = Process.Start(start)!;
            // Waiting for the first total makes sure that the child has started and answered once
            // before the delay runs.
            var first = await server.StandardOutput.ReadLineAsync();
            await Task.Delay(random.Next(1, 40));
            server.Kill();
            // The child must be gone before Restart, so that it can't still be writing while the
            // file is read.
            await server.WaitForExitAsync();

            // The last line may be cut short.
            var totals = (first + "\n" + await server.StandardOutput.ReadToEndAsync()).Split('\n')[..^1].Select(int.Parse).ToList();
            // Must come before Restart: this process still holds the state it loaded last, which
            // is where the child began. In the first round that is 100 gold, so the child's first
            // total is 101.
            Assert.Equal(Count(Gold) + 1, totals[0]);
            Restart();
            // The kill may fall between the save and the printed line. If the output ends in 101,
            // 102 and a cut-off line, the last total is 102 but the file may already hold 103.
            Assert.InRange(Count(Gold), totals[^1], totals[^1] + 1);
        }

        Assert.Empty(Directory.GetFiles(Folder.Path, "*.damaged*"));
    }
}
