using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Units;

namespace Garnwick.Client.Tests.Units;

public sealed class AnimalButtonTests : UnitTest
{
    [Fact]
    public void Each_tameable_body_within_five_is_offered_every_frame_also_beside_a_standing_boss()
    {
        var druid = Druid();
        var helper = druid.Object.Add(new AnimalButtonActionHelper());
        var (near, far, boss) = (Animal(Rabbit, 4.9f, 0), Animal(Rabbit, -5, 0), Animal(50025, 0, 4));
        foreach (var body in new[] { near, far })
        {
            body.Behaviour.SetAttribute(Garnwick.Protocol.UnitAttribute.Tame);
            body.ApplyAttackPacket(Blow(body, 0));
        }

        var offered = new List<object?>();
        EventManager.Listen(helper, eEvent.UI_ANIMAL_ACTION_BUTTON, args => offered.AddRange(args));
        EventManager.Raise(eEvent.RAID_BATTLE_START, boss.RvId);
        helper.UpdateUI();
        Frames(3);

        Assert.NotEmpty(offered);
        Assert.All(offered, each => Assert.Same(near, each));
        offered.Clear();
        Frames();
        Assert.Single(offered);
    }
}
