using Garnwick.Protocol.Game;
using Google.Protobuf;

namespace Garnwick.Protocol.Tests;

/// <summary>How messages are sized, copied, compared and merged into one another.</summary>
public sealed class MessageCopyAndMergeTests
{
    [Fact]
    public void NegativeAndFullWidthNumbersAndEmptySubMessagesTakeTheirExactBytes()
    {
        // A negative int32 is sign-extended to ten bytes behind its one-byte tag.
        Assert.Equal("08FFFFFFFFFFFFFFFFFF01", Convert.ToHexString(new UnitBuffs { RvId = -1 }.ToByteArray()));
        Assert.Equal(-1, UnitBuffs.Parser.ParseFrom(new UnitBuffs { RvId = -1 }.ToByteArray()).RvId);

        // A present sub-message with nothing set is its tag and a length of 0, and reads back as present.
        var present = new UpdateUnitStatusData { Health = new UnitHealthStatus() };
        Assert.Equal("1200", Convert.ToHexString(present.ToByteArray()));
        Assert.NotNull(UpdateUnitStatusData.Parser.ParseFrom(present.ToByteArray()).Health);
        Assert.Null(UpdateUnitStatusData.Parser.ParseFrom(new UpdateUnitStatusData().ToByteArray()).Health);
        Assert.NotEqual(present, new UpdateUnitStatusData());
    }

    [Fact]
    public void ACloneIsDeepAndFloatsCompareByTheirBits()
    {
        var original = new UpdateUnitStatusData { RvId = 3, Health = new UnitHealthStatus { HealthCurr = 10 }, ListBuff = { 4 }, MapBuffValue = { [1] = 2 } };
        var copy = original.Clone();
        copy.Health.HealthCurr = 11;
        copy.ListBuff.Add(5);
        copy.MapBuffValue[1] = 9;
        Assert.Equal((10, 1, 2), (original.Health.HealthCurr, original.ListBuff.Count, original.MapBuffValue[1]));

        Assert.Equal(new SkillResponse { DamageRadius = float.NaN }, new SkillResponse { DamageRadius = float.NaN });
        Assert.NotEqual(new SkillResponse { DamageRadius = 0f }, new SkillResponse { DamageRadius = -0f });
        Assert.Equal(new SkillResponse().GetHashCode(), new SkillResponse { DamageRadius = -0f }.GetHashCode());
    }

    [Fact]
    public void MergingCopiesOnlyWhatIsSetAndAppendsListsByReference()
    {
        var held = new UpdateUnitStatusData { RvId = 3, Health = new UnitHealthStatus { HealthCurr = 10, HealthMax = 20 }, ListBuff = { 1 }, MapBuffValue = { [1] = 2, [5] = 6 } };
        var other = new UpdateUnitStatusData { Health = new UnitHealthStatus { HealthMax = 30 }, ListBuff = { 1, 7 }, MapBuffValue = { [5] = 8 } };

        held.MergeFrom(other);

        // RvId 0 in the other is at its default, so 3 stays; the sub-message is merged field by field.
        Assert.Equal((3, 10, 30), (held.RvId, held.Health.HealthCurr, held.Health.HealthMax));
        Assert.Equal([1, 1, 7], held.ListBuff);
        Assert.Equal([(1, 2), (5, 8)], held.MapBuffValue.Select(entry => (entry.Key, entry.Value)));

        var withItems = new AttackResult();
        var item = new DropItem { ItemId = 4 };
        withItems.MergeFrom(new AttackResult { ListAddItem = { item } });
        Assert.Same(item, Assert.Single(withItems.ListAddItem));
    }
}
