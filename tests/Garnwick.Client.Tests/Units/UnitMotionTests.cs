using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Units;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using State = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Tests.Units;

public sealed class UnitMotionTests : UnitTest
{
    // A fallen unit keeps the place where it fell as its last step: moved while down, it walks that way on its first frame up.
    [Fact]
    public void A_body_moved_while_down_shows_the_move_on_its_first_frame_up()
    {
        var animal = Animal(Rabbit, 0, 0);
        Frames(2);
        animal.ApplyAttackPacket(Blow(animal, 0));
        Frames(2);
        animal.Position = new Vector3(-4, 0, 4);
        Frames(2);
        animal.ApplyUpdateUnitStatus(new UpdateUnitStatusData { TargetState = UnitState.Alive });
        Assert.Equal(State.Idle, animal.State);

        Frames();
        Assert.Equal(State.Move, animal.State);
    }

    // Running off, it is on the move at full stride at once, before its first step is measured.
    [Fact]
    public void A_unit_that_runs_off_sets_off_at_full_stride()
    {
        var animal = Animal(Rabbit, 0, 0);
        Frames(2);

        animal.StartDisappear(null, DisappearType.Run);

        Assert.Equal(State.Move, animal.State);
        Assert.Equal(1, animal.Animator.GetFloat(GameStaticUtil.Str_Animation_MoveDelta, unset: -1));
        Assert.Equal("Run", animal.Animator.State().Name);
    }
}
