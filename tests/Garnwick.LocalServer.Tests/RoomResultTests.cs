/*
 * Follows what a player wins or spends in a room until it is in the save, counted once, even when
 * a write fails or the process ends early. Enter opens a room and reads what it was given; Leave
 * puts the room's result in the store entry and sends the report that applies it; Collect fetches
 * the reward to show. Writes to the entry during an outing also reach a copy at
 * DataBase.Outing.Path, whose first line ties it to a save. Crash empties the store and reloads,
 * after which ApplyCutOuting works from that copy.
 */
using System.Text.Json.Nodes;
using Garnwick.Core.Timing;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Matching;
using Garnwick.LocalServer.Storage;
using Garnwick.Transport.Store;
using static Garnwick.LocalServer.Tests.Fixture;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer.Tests;

public sealed class RoomResultTests : BackendTest
{
    /// <summary>
    /// The server's writes to the player entry can be read through this instance and the other way
    /// round, so tests can play the part of the room.
    /// </summary>
    private static readonly RedisServer Store = new();

    /// <summary>
    /// The request carries an empty player result. What was won is taken from the store entry, so a
    /// test sets the loot there and not here.
    /// </summary>
    private static RealTimeGameResultRequest Result => new() { listPlayerResult = [new PlayerResult()] };

    [Fact]
    public async Task AResultFromARoomThreadIsSavedAndCollectedOnce()
    {
        Assert.Equal(100, Enter()[Gold].ItemCount);

        await Task.Run(() => Leave(new RT_ApiItemData(Gold, -5), new RT_ApiItemData(Bone, 3), new RT_ApiItemData(424242, 1)));
        // A second report of the same result must change nothing: gold ends at 95 and not 90.
        Send(Result);

        var collected = Collect();
        Assert.True(collected.isReward);
        // Item 424242 has no line here: an id the game does not know is dropped without spoiling
        // the rest of the result.
        Assert.Equal([(Gold, -5, 95), (Bone, 3, 3)], Lines(collected.listRewardItem));
        Assert.False(Collect().isReward);
        // After a restart the counts come from the file, which proves that the result was written
        // and not just held in memory.
        Restart();
        Assert.Equal((95, 3), (Count(Gold), Count(Bone)));
    }

    [Theory]
    [InlineData(RealTimeUserState.Complete_Out, "Empty", "Empty", "Empty", false)]
    [InlineData(RealTimeUserState.Complete_Out, "{\\\"a\\\":\\\\1}", "Empty", "{\"a\":\\1}", true)]
    [InlineData(RealTimeUserState.Complete_Out, "Empty", "", "Empty", true)]
    [InlineData(RealTimeUserState.Complete_Join, "x", "y", "x", false)]
    public void ACollectedResultLosesItsEscapesAndPaysOnlyWhenRewardedAndNotEmpty(
        RealTimeUserState state, string customData, string rewardAllData, string collectedCustom, bool isReward)
    {
        // Each backslash goes and the character after it stays; "Empty" in both texts with no lines is nothing to collect.
        Store.SetString(RedisServer.PLAYER_DATA, new RT_Cache_User
        {
            State = state,
            RewardData = new RT_ResultReward(customData, rewardAllData, [], []),
        }.JsonSerialize());

        var collected = Collect();

        Assert.Equal((collectedCustom, rewardAllData, isReward), (collected.customData, collected.rewardAllData, collected.isReward));
        // Collecting removes the entry even when it paid nothing, as in the Complete_Join row, so
        // a second request finds nothing either.
        Assert.Null(Store.GetString(RedisServer.PLAYER_DATA));
        Assert.False(Collect().isReward);
    }

    [Fact]
    public void TakingMoreThanIsHeldStopsAtNothingAndKeepsTheLoot()
    {
        Enter();

        Leave(
            new RT_ApiItemData(Rabbit, -2), new RT_ApiItemData(KillMark, -1), new RT_ApiItemData(Gold, -999), new RT_ApiItemData(Bone, 1));

        // Each item stops at zero by itself: 100 - 999 leaves no gold, and the bone is still
        // added.
        Assert.Equal((0, 0, 0, 0, 1), (Count(Rabbit), Count(KillMark), Count(Gold), Count(CashGold), Count(Bone)));
    }

    [Fact]
    public void ARechargingItemComesBackAsItsTotalAndKeepsWhatWasWonMeanwhile()
    {
        var brought = Enter()[Stamina];
        // A recharging item goes into the room as a total with its next charge time, marked IsSet,
        // where loot is given as a change.
        Assert.Equal(new RT_ApiItemData(Stamina, 10, GameClock.LocalNow.AddSeconds(300).Ticks, IsSet: true), brought);
        Give(Stamina, 4);
        Wait(310);
        // 10 + 4 given + 1 charge after 300 seconds makes 15. Ten seconds of the next 300 have
        // passed, so 290 remain.
        Assert.Equal((15, 290), ListedStamina());

        // The room brought 10 and leaves 9, so it used 1. That difference is taken from the
        // present 15, giving 14; storing the 9 as it is would lose the gift and the charge.
        Leave(brought with { ItemCount = 9 });

        Assert.Equal((14, 290), ListedStamina());
    }

    [Fact]
    public void AChargeThatFillsTheItemDuringARoomIsKept()
    {
        // 10 + 19 = 29, one short of the 30 that a single charge reaches.
        Give(Stamina, 19);
        var brought = Enter()[Stamina];
        Wait(310);
        Assert.Equal(30, ListedStamina().Count);

        Leave(brought);

        // The room hands back the 29 it was given, a difference of 0, so there is no reward line
        // and the charge made outside stays.
        Assert.Empty(Collect().listRewardItem);
        Assert.Equal(30, ListedStamina().Count);
    }

    [Fact]
    public void AChargeThatBothSidesMadeCountsOnceAndTheRoomsDueTimeHolds()
    {
        Give(Stamina, 19);
        var brought = Enter()[Stamina];
        Wait(310);
        ListedStamina();

        // The save has charged from 29 to 30, and the later due time shows that the room counted
        // that charge too. From 30 the room used 2, so 28 is right; the bare difference of 28 - 29
        // would leave 29.
        Leave(brought with { ItemCount = 28, NextChargeTimeTicks = GameClock.LocalNow.AddSeconds(1000).Ticks });

        Assert.Equal((28, 1000), ListedStamina());
    }

    [Fact]
    public void AResultThatCouldNotBeWrittenIsKeptAndShownAsPaidOnlyOnceItIs()
    {
        Enter();
        // A directory where the temporary file should go makes the save fail until it is deleted.
        Directory.CreateDirectory(DataBase.File.TemporaryPath);
        Leave(new RT_ApiItemData(Bone, 3));
        Assert.Equal((int)FailedDBSave, Send(Result).errorCode);
        // While the result is waiting, other requests fail as well, and their own changes are not
        // kept: the total below is 3 and not 13.
        Assert.Equal((int)FailedDBSave, Send(new TestAddItemRequest { id = Bone, count = 10 }).errorCode);
        Assert.Equal((int)FailedDBSave, Send(new ApiResultRequest()).errorCode);
        // Loading the save again must not drop the waiting result.
        DataBase.Init();
        Directory.Delete(DataBase.File.TemporaryPath);

        Assert.Equal([(Bone, 3, 3)], Lines(Collect().listRewardItem));
        Restart();
        Assert.Equal(3, Count(Bone));
    }

    [Fact]
    public void AKeptResultGetsALastWriteAtTheEnd()
    {
        Enter();
        Directory.CreateDirectory(DataBase.File.TemporaryPath);
        Leave(new RT_ApiItemData(Bone, 3));
        // No request follows that could take the result along, so Flush is the one chance for it
        // to be written.
        Directory.Delete(DataBase.File.TemporaryPath);

        DataBase.Flush();

        Restart();
        Assert.Equal(3, Count(Bone));
    }

    [Fact]
    public async Task RequestsAndResultsFromTwoThreadsLoseAndDoubleNothing()
    {
        const int rounds = 60;
        // LongRunning asks for a thread of its own, so that the room's work truly overlaps the
        // requests below.
        var room = Task.Factory.StartNew(() =>
        {
            for (var i = 0; i < rounds; i++)
            {
                Leave(new RT_ApiItemData(Gold, 1000));
                Backend.WriteEnd(CoolDownKind.Well, i.ToString());
            }
        }, TaskCreationOptions.LongRunning);

        for (var i = 0; i < rounds; i++)
        {
            Give(Gold);
            Send(new ItemUpgradeRequest { itemId = Staff });
        }

        await room;
        // A last request after both loops have ended, so the total also covers a write that
        // follows the overlap.
        Give(Gold);
        Restart();
        // 100 at the start, 60 rounds of 1000 + 1, and the last 1 make 60161. The well holds the
        // last value written, 59.
        Assert.Equal((100 + rounds * 1001 + 1, $"{rounds - 1}"), (Count(Gold), DataBase.user.custom_data.well));
    }

    /// <summary>What the room last handed to the store, by its state and by whether a report was being written.</summary>
    [Theory]
    [InlineData(RealTimeUserState.Complete_Join, false, 3)]
    [InlineData(RealTimeUserState.ReJoin, false, 3)]
    [InlineData(RealTimeUserState.Ready_Out, false, 3)]
    [InlineData(RealTimeUserState.Ready_Out, true, 3)]
    [InlineData(RealTimeUserState.Complete_Out, false, 0)]
    [InlineData(RealTimeUserState.Ready_Join, false, 0)]
    public void WhatARoomRecordedReachesTheSaveAfterACrashOnce(RealTimeUserState state, bool wasBeingReported, int bones)
    {
        Enter();
        var cache = new RT_Cache_User { State = state, SavePlayerData = { DicItem = { [Bone] = new RT_ApiItemData(Bone, 3) } } };
        Store.SetString(RedisServer.PLAYER_DATA, cache.JsonSerialize());
        // Stands for a process that ended while the report was on its way: the same entry is
        // written to the copy under the save's present tie.
        if (wasBeingReported)
            DataBase.Outing.Write(cache.JsonSerialize(), DataBase.Tie);

        Crash();
        Assert.Equal(bones, Count(Bone));
        // The second start must not add the bones again, so the copy has to be used up by the
        // first.
        Crash();
        Assert.Equal(bones, Count(Bone));
    }

    /// <summary>A copy names a recharging item by the total that the room left, which a new start must not add to the save's.</summary>
    [Fact]
    public void ARechargingItemInACopyComesBackAsTheRoomsTotalAfterACrashOnce()
    {
        var brought = Enter()[Stamina];
        var cache = RT_Cache_User.JsonDeserialize(Store.GetString(RedisServer.PLAYER_DATA));
        cache.State = RealTimeUserState.Complete_Join;
        // Taken as a change, the 9 would make 10 + 9 = 19.
        cache.SavePlayerData.DicItem[Stamina] = brought with { ItemCount = 9 };
        Store.SetString(RedisServer.PLAYER_DATA, cache.JsonSerialize());

        Crash();
        Assert.Equal(9, Count(Stamina));
        Crash();
        Assert.Equal(9, Count(Stamina));
    }

    /// <summary>The game ends after the report is in the save and before the copy of the store entry says so.</summary>
    [Fact]
    public void AReportThatReachedTheSaveIsNotCountedAgainAfterACrash()
    {
        Enter();
        // The tie must be read before Leave, because applying the report moves the save on to
        // another one. A copy under the old tie then looks like one left from before the report.
        var before = DataBase.Tie;
        Leave(new RT_ApiItemData(Bone, 3));
        DataBase.Outing.Write(Outing(Bone, 3), before);

        Crash();

        Assert.Equal(3, Count(Bone));
        // The copy is moved aside and not deleted, so its content can still be looked at.
        Assert.True(File.Exists(DataBase.Outing.Path + ".unused1"));
    }

    /// <summary>
    /// A copy names the save and the outing it was made for: it goes into that save once, and a copy put back or brought from
    /// another folder is kept aside. An earlier version's copies have no such name and go into a save of that version as before.
    /// </summary>
    [Theory]
    [InlineData("put back after it was applied", 3, ".unused1")]
    [InlineData("from another data folder", 0, ".unused1")]
    [InlineData("of an earlier version, on a save of that version", 3, null)]
    [InlineData("of an earlier version, on a save of this one", 0, ".unused1")]
    [InlineData("of an earlier version, written over the save that loaded", 3, null)]
    [InlineData("of an earlier version, whose report got through", 0, null)]
    public void ACopyGoesOnlyIntoTheSaveItWasMadeForAndOnce(string copy, int bones, string? aside)
    {
        Enter();
        var outing = Outing(Bone, 3);
        // The case texts are not just labels: this condition and the switch below branch on them,
        // and a text that matches no case falls to the default. Rewording a row changes what it
        // sets up.
        if (copy.StartsWith("of an earlier version", StringComparison.Ordinal) && !copy.EndsWith("this one", StringComparison.Ordinal))
            WriteAsAnEarlierVersion();
        switch (copy)
        {
            case "put back after it was applied":
                Store.SetString(RedisServer.PLAYER_DATA, outing);
                var kept = File.ReadAllBytes(DataBase.Outing.Path);
                // This first crash applies the copy. The bytes saved before it are then put back,
                // so the crash after the switch meets a copy that has already been counted.
                Crash();
                File.WriteAllBytes(DataBase.Outing.Path, kept);
                break;
            // The tie names a save id and a number; this id is not the loaded save's, so the copy
            // gives no bones.
            case "from another data folder": DataBase.Outing.Write(outing, OutingFile.Tie("0123456789abcdef0123456789abcdef", 1)); break;
            case "of an earlier version, written over the save that loaded":
                // Copies of that version carry a fingerprint of the save file, so it must be taken
                // after WriteAsAnEarlierVersion has rewritten the file.
                DataBase.Outing.Write(outing, OutingFile.Fingerprint(File.ReadAllBytes(DataBase.File.Path)));
                break;
            // A fingerprint other than the present save's shows that the save has been written
            // since, so the bones are not added. This copy goes without being kept aside and
            // without a warning.
            case "of an earlier version, whose report got through": DataBase.Outing.Write(outing, new string('A', 64)); break;
            default: DataBase.Outing.Write(outing, ""); break;
        }

        Crash();

        Assert.Equal(bones, Count(Bone));
        // The copy itself must be gone after the start; the file kept aside is the one that may
        // remain.
        Assert.Equal(aside is null ? [] : [DataBase.Outing.Path + aside], Directory.GetFiles(Folder.Path).Where(path => path.Contains(".room.", StringComparison.Ordinal)));
        Assert.Equal(aside is not null, Log.Warnings.Exists(line => line.Contains("were moved to")));
        // A save loaded without the section is given an id, so later copies can be tied to it.
        Assert.NotEmpty(DataBase.user.save_info.save_id);
        Crash();
        Assert.Equal(bones, Count(Bone));
        Assert.Equal(SaveLoss.None, Backend.TakeSaveLoss());
    }

    /// <summary>A copy is checked as a save is: one that breaks a limit is kept aside whole, and the player is told.</summary>
    [Theory]
    [InlineData(Gold, int.MaxValue, "item 10001 gains 2147483647, above its cap of 1000000")]
    [InlineData(Gold, -1000, "item 10001 loses 1000, and the save holds 100")]
    [InlineData(Stamina, -1, "item 10005 loses 1, and the save holds 10")]
    [InlineData(Rabbit, 500, "the 500 animals tamed would make 500 in 2 slots")]
    [InlineData(Rabbit, 3, "the 3 animals tamed would make 3 in 2 slots")]
    [InlineData(Rabbit, 2, null)]
    [InlineData(Gold, -100, null)]
    public void ACopyThatBreaksALimitIsKeptAsideAndNotApplied(int id, long change, string? fault)
    {
        Enter();
        var before = Count(id);
        Store.SetString(RedisServer.PLAYER_DATA, Outing(id, change));
        // The store write above has already reached the copy on disk. Its text is kept to show
        // later that the file was moved unchanged.
        var kept = File.ReadAllText(DataBase.Outing.Path);

        Crash();

        // A live report cuts a loss at zero, but a copy that asks for too much is refused whole.
        // Spending exactly the 100 gold held, or filling both slots with 2 rabbits, still passes.
        Assert.Equal(fault is null ? before + change : before, Count(id));
        var aside = DataBase.Outing.Path + ".damaged1";
        Assert.Equal(fault is null ? null : kept, File.Exists(aside) ? File.ReadAllText(aside) : null);
        Assert.Equal(fault is null ? 0 : 1, Log.Errors.Count(line => line.Contains($"break a limit ({fault})")));
        Assert.Equal(fault is null ? SaveLoss.None : SaveLoss.Outing, Backend.TakeSaveLoss());
    }

    /// <summary>A copy that cannot be read is kept aside as it was, with a line in the log, and the player is told once.</summary>
    [Theory]
    [InlineData("not Base64")]
    [InlineData("made with another key")]
    [InlineData("no first line")]
    [InlineData("a first line that is no tie")]
    [InlineData("an entry that is no JSON")]
    [InlineData("an entry that is no object")]
    public void ACopyThatCannotBeReadIsKeptAsideAndThePlayerTold(string damage)
    {
        Enter();
        // A good copy is the tie, a line break and the entry's JSON, encrypted together. The cases
        // below spoil one of these parts at a time, and the tie is the real one so that it is not
        // the reason for the refusal.
        var tie = DataBase.Tie;
        var text = damage switch
        {
            "not Base64" => "#" + JsonEncryption.EncryptJson(tie + "\n" + Outing(Bone, 3)),
            "made with another key" => Convert.ToBase64String(new byte[48]),
            "no first line" => JsonEncryption.EncryptJson(Outing(Bone, 3)),
            "a first line that is no tie" => JsonEncryption.EncryptJson("LOCAL\n" + Outing(Bone, 3)),
            "an entry that is no JSON" => JsonEncryption.EncryptJson(tie + "\n{\"State\":3,"),
            _ => JsonEncryption.EncryptJson(tie + "\n[3]"),
        };
        // Replaces the copy that entering the room had left, so the next start reads the damaged
        // text.
        File.WriteAllText(DataBase.Outing.Path, text);

        Crash();

        Assert.Equal(0, Count(Bone));
        Assert.Equal(text, File.ReadAllText(DataBase.Outing.Path + ".damaged1"));
        Assert.Contains(Log.Errors, line => line.StartsWith("The room's records in", StringComparison.Ordinal) && line.Contains("cannot be read"));
        // The first call reports the loss and clears it, so the second gives None. The calls run
        // from left to right, and swapping them would break the test.
        Assert.Equal((SaveLoss.Outing, SaveLoss.None), (Backend.TakeSaveLoss(), Backend.TakeSaveLoss()));
    }

    /// <summary>A save written while the disk was full keeps the report for the next start, unless a later write took it along.</summary>
    [Fact]
    public void AReportThatCouldNotBeWrittenComesBackAfterACrash()
    {
        Enter();
        Directory.CreateDirectory(DataBase.File.TemporaryPath);
        Leave(new RT_ApiItemData(Bone, 3));
        // The disk works again, but no request or Flush follows, so the save still lacks the bones
        // and the copy alone holds them.
        Directory.Delete(DataBase.File.TemporaryPath);

        Crash();

        Assert.Equal(3, Count(Bone));
    }

    /// <summary>The title starts the backend again whenever it is shown, while a room may still be in play and report later.</summary>
    [Fact]
    public void AnotherStartInTheSameGameLeavesTheRoomInPlayToItsOwnReport()
    {
        // Uses up the recovery that belongs to the start of the game, so the call below counts as
        // a repeated start. Had it applied the entry, Leave would bring the bones to 6.
        Server.ApplyCutOuting();
        Enter();
        var cache = new RT_Cache_User { State = RealTimeUserState.Complete_Join, SavePlayerData = { DicItem = { [Bone] = new RT_ApiItemData(Bone, 3) } } };
        Store.SetString(RedisServer.PLAYER_DATA, cache.JsonSerialize());

        Server.ApplyCutOuting();
        Assert.Equal(0, Count(Bone));
        Leave(new RT_ApiItemData(Bone, 3));

        Assert.Equal(3, Count(Bone));
    }

    /// <summary>
    /// Builds the entry of a room still in play, in a state whose loot is recovered after a crash.
    /// The text is plain JSON; the tie and the encryption are added when the copy is written.
    /// </summary>
    private static string Outing(int id, long change) => new RT_Cache_User
    {
        State = RealTimeUserState.Complete_Join,
        SavePlayerData = { DicItem = { [id] = new RT_ApiItemData(id, change) } },
    }.JsonSerialize();

    // A save as the versions before the tie wrote it: without its section.
    private static void WriteAsAnEarlierVersion()
    {
        // Works on the file and not on the loaded save, so the change takes effect at the next
        // start. The backup goes too, so that no file with the section is left to load in its
        // place.
        var json = JsonNode.Parse(JsonEncryption.DecryptJson(File.ReadAllText(DataBase.File.Path))!)!.AsObject();
        json.Remove("save_info");
        File.WriteAllText(DataBase.File.Path, JsonEncryption.EncryptJson(json.ToJsonString()));
        File.Delete(DataBase.File.BackupPath);
    }

    // A new process: the store is empty, and only the files in the data folder remain.
    private void Crash()
    {
        // The mirror is taken off first, so that emptying the store does not reach the copy on
        // disk, which a process that ends would leave behind.
        RedisServer.MirrorPlayerData(null);
        Store.Delete(RedisServer.PLAYER_DATA);
        Restart();
        Server.ApplyCutOuting();
    }

    /// <summary>
    /// Returns the items by id as the room received them, which recharge tests alter and hand back
    /// to Leave.
    /// </summary>
    private static Dictionary<int, RT_ApiItemData> Enter()
    {
        Assert.True(Ask<CreateRoomRequest, CreateRoomResponse>(new()).result);
        return RT_Cache_User.JsonDeserialize(Store.GetString(RedisServer.PLAYER_DATA)).LoadPlayerData.DicItem;
    }

    /// <summary>
    /// Replaces the whole store entry and then reports it. An item id may appear once, since
    /// ToDictionary throws on a duplicate. The answer is not checked, so a failed save shows only
    /// in what the test asserts afterwards.
    /// </summary>
    private static void Leave(params RT_ApiItemData[] items)
    {
        var cache = new RT_Cache_User
        {
            State = RealTimeUserState.Ready_Out,
            SavePlayerData = { DicItem = items.ToDictionary(item => item.ItemId) },
        };
        Store.SetString(RedisServer.PLAYER_DATA, cache.JsonSerialize());
        Send(Result);
    }

    /// <summary>
    /// Each call uses up what it returns, so a test that needs the answer twice must keep it.
    /// </summary>
    private static ApiResultResponse Collect() => Ask<ApiResultRequest, ApiResultResponse>(new());

    /// <summary>
    /// Listing credits the charges that have fallen due, so this call also brings the save up to
    /// date. The second value is the number of seconds until the next charge.
    /// </summary>
    private static (long Count, int NextIn) ListedStamina() => Ask<ItemInfoRequest, ItemInfoResponse>(new()).listItemInfo
        .Where(item => item.ItemId == Stamina).Select(item => (item.Value, item.RemainTime)).Single();
}
