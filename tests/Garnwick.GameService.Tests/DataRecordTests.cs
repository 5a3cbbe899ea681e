/*
 * Pins the JSON text of the game's data records and what reading it back yields. Expected strings
 * are compared whole, so renaming, reordering or adding a field breaks them, as it would for
 * whoever reads that JSON. The reading tests start from partial JSON or an empty object and
 * compare the result with a freshly built record, by value or by its serialized text.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.GameService.Tests;

public sealed class DataRecordTests
{
    [Fact]
    public void RecordsWriteEveryFieldUnderItsOwnNameInOrder()
    {
        Assert.Equal(
            """{"ParentItemId":1,"GroupIndex":2,"ItemType":3,"ItemId":4,"ItemLevel":5,"Value":6,"TotalValue":"""
                + """5000000000,"RemainTime":8,"UpgradePoint":9}""",
            new ItemBaseInfo
            {
                ParentItemId = 1, GroupIndex = 2, ItemType = 3, ItemId = 4, ItemLevel = 5, Value = 6, TotalValue = 5_000_000_000,
                RemainTime = 8, UpgradePoint = 9,
            }.JsonSerialize());
        Assert.Equal("""{"QuestId":0,"Value":0,"Status":255}""", new QuestData { Status = 255 }.JsonSerialize());
        Assert.Equal(
            """{"SlotIndex":200,"ItemId":0,"ItemCount":0,"IsAcquired":true}""",
            new DailyRewardSlot { SlotIndex = 200, IsAcquired = true }.JsonSerialize());
        // The integer dictionary key 2 comes out as the JSON property name "2", the letter ö stays
        // unescaped, and the nested lists are written in place.
        Assert.Equal(
            """{"rank":0,"userName":"ö","classId":0,"score":0,"linkedPlatformInfo":"""
                + """{"2":"g"},"listCharacterProfile":[{"charId":7,"level":1}]}""",
            new RankerInfo
            {
                userName = "ö", linkedPlatformInfo = new() { [2] = "g" }, listCharacterProfile = [new() { charId = 7, level = 1 }],
            }.JsonSerialize());
        // Both dates have an unspecified kind, so no zone suffix follows the seconds; an unset
        // date is written as the default DateTime, not as null.
        Assert.Equal(
            """{"id":0,"buildingDataId":0,"level":0,"lastReceiveDateTime":"0001-01-01T00:00:00","""
                + "\"constructEndTime\":\"2030-05-06T07:08:09\",\"isConstructComplete\":false}",
            new UserBuilding { constructEndTime = new(2030, 5, 6, 7, 8, 9) }.JsonSerialize());
        Assert.Equal("""{"textSender":null,"textTitle":null,"textContent":null}""", new MailText().JsonSerialize());
    }

    [Fact]
    public void ReadingKeepsTheDefaultsOfMissingMembersAndTheBinaryFormTouchesNoBytes()
    {
        var quest = QuestData.JsonDeserialize("""{"Value":5000000000,"Status":3,"unknown":[1]}""");
        var group = QuestGroup.JsonDeserialize("""{"ExpireTime":-1,"listQuestData":[{"QuestId":9}]}""");
        using var stream = new MemoryStream([1, 2, 3]);
        // Starting at 1 rather than 0 lets the last assertion catch a read, a write or a rewind:
        // position 1 and length 3 must both survive the binary calls.
        stream.Position = 1;
        var slot = DailyRewardSlot.BinaryDeserialize(new BinaryReader(stream));
        new QuestInfo().BinarySerialize(new BinaryWriter(stream));

        Assert.Equal((0, 5_000_000_000, (byte)3), (quest.QuestId, quest.Value, quest.Status));
        Assert.Equal((0, -1, 9), (group.PeriodType, group.ExpireTime, group.listQuestData![0].QuestId));
        Assert.Equal(new DailyRewardSlot().JsonSerialize(), slot.JsonSerialize());
        Assert.Equal(new SeasonInfo().JsonSerialize(), SeasonInfo.JsonDeserialize("{}").JsonSerialize());
        Assert.Equal((1L, 3L), (stream.Position, stream.Length));
    }

    [Fact]
    public void AFreshQuestInfoWritesNullsNotEmptyContainers()
    {
        Assert.Equal("""{"listQuestGroup":null,"DailyRewardInfo":null}""", new QuestInfo().JsonSerialize());
        // A missing container is read as null, just as in a new record, so callers must handle
        // null rather than an empty list.
        Assert.Equal(new QuestInfo().JsonSerialize(), QuestInfo.JsonDeserialize("{}").JsonSerialize());
        Assert.Equal(5_000_000_000, ItemBaseInfo.JsonDeserialize(new ItemBaseInfo { Value = 5_000_000_000 }.JsonSerialize()).Value);
    }
}
