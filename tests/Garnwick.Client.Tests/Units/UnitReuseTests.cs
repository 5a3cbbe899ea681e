using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using State = Garnwick.Client.Units.UnitBaseView.UnitState;

namespace Garnwick.Client.Tests.Units;

/// <summary>Animals that the room removes go back to the pool, and the next that the room asks for is one of them.</summary>
public sealed class UnitReuseTests : UnitTest
{
    // A group asked for at the origin has a place found for it.
    private static readonly Vector3 Here = new(2, 0, 0);
    private static readonly Vector3 FarAway = new(60, 0, 0);

    [Fact]
    public void An_animal_that_fell_mid_swing_comes_back_with_nothing_of_its_last_life()
    {
        var druid = Druid(3, 0);
        druid.ApplyAttackPacket(Blow(druid, 100));
        druid.Behaviour.SetAttribute(UnitAttribute.Stun);
        var first = Arrive(Here);
        var mind = (AnimalBehaviour)first.Behaviour;
        first.ApplyAttackPacket(Blow(first, 40));
        mind.SetTargetForce(druid, 60);
        Until(() => first.State == State.Attack);
        var (lastId, attacks) = (first.RvId, Attacks());
        mind.SetAttribute(UnitAttribute.Stun);
        first.SetActiveFocus(true, new Color(1, 0, 0)); // as a boss marks its target: the ring stays, in the standard colour after
        first.ApplyAttackPacket(Blow(first, 0));
        Remove(first);

        var again = Reuse(first, FarAway);

        Assert.NotEqual(lastId, again.RvId);
        Assert.Equal(attacks, Attacks());
        Assert.Equal((again.HealthMax, State.Idle), (again.HealthCurrent, again.State));
        Assert.False(again.IsDown || again.IsDisappearing || again.IsIgnoreTargetFinder || mind.IsHeld);
        Assert.Null(mind.GetNearTarget());
        Assert.True(again.Animator.IsIn("Idle"));
        Assert.Equal(Color.White, again.Model.Object.Require<SortingGroup>().Tint);
        Assert.False(again.Object.SelfAndDescendants().Single(part => part.Name == "Focus").IsActiveSelf);
        Assert.Empty(TargetManager.Instance!.GetHashSetUnitBaseView(again.RvId));
        Assert.Null(Manager.GetUnitBaseView(lastId));

        // The swing that its fall cut short does not stand in the way of the next, which lands once.
        druid.Position = again.Position + Vector3.UnitX;
        Until(() => Attacks() > attacks);
        Assert.Equal(
            [(again.RvId, druid.RvId)],
            Sent<AttackRequest>(GamePacketId.AttackReq).Skip(attacks).Select(each => (each.AttackerRvId, each.TargetRvId)));
    }

    [Fact]
    public void A_wild_animals_mark_is_hidden_while_it_serves_a_druid_and_the_same_mark_shows_when_it_is_wild_again()
    {
        var druid = Druid(-30, 0);
        var wild = Arrive(Here);
        var mark = wild.Object.GetInChildren<IUnitMarker>();
        Remove(wild);

        var tame = Reuse(wild, druid.Position, druid);
        Assert.Null(tame.Object.GetInChildren<IUnitMarker>());
        Remove(tame);

        var wildAgain = Reuse(wild, FarAway);
        Assert.NotNull(mark);
        Assert.Same(mark, wildAgain.Object.GetInChildren<IUnitMarker>());
    }

    public UnitReuseTests() => Templates.Register(GameStaticUtil.Str_RaidMonsterMinimapIcon, RaidMonsterMiniMapIconHelper.Build);

    private AnimalView Arrive(Vector3 place, UnitBaseView? owner = null)
    {
        List<UnitBaseView> arrived = [];
        Manager.GenerateGroup(Rabbit, 1, ownerRvId: owner?.RvId ?? UnitManager.NoUnit, onGenerateCallback: arrived.Add, spawnPos: place);
        Pump(4);
        var animal = (AnimalView)Assert.Single(arrived);
        ((AnimalBehaviour)animal.Behaviour).SetRoamBehaviour(AnimalRoamBehaviour.RoamType.None);
        return animal;
    }

    /// <summary>Asks for animals until the pool hands out <paramref name="gone"/> again; those before it are new.</summary>
    private AnimalView Reuse(AnimalView gone, Vector3 place, UnitBaseView? owner = null)
    {
        for (var asked = 0; asked < 20; asked++)
        {
            if (Arrive(place + (Vector3.UnitZ * asked * 3), owner) is var animal && animal == gone)
                return animal;
        }

        throw new InvalidOperationException("The pool never handed the animal out again.");
    }

    // As the room has it: fading out, then destroyed for all.
    private void Remove(AnimalView animal)
    {
        Manager.DisappearAnimal(animal.RvId, DisappearType.None);
        Seconds(1);
        Pump(4);
        Assert.False(animal.Object.IsActive);
    }

    private void Until(Func<bool> condition)
    {
        for (var frame = 0; frame < 600 && !condition(); frame++)
            Pump(1);
        Assert.True(condition());
    }

    private int Attacks() => Sent(GamePacketId.AttackReq).Count;
}
