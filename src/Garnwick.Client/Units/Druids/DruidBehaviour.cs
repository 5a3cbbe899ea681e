/*
 * Decides when a druid attacks and keeps its followers in order. The Behaviour loop starts attacks
 * while the druid stands, and Movement breaks them off once it walks; the two work together
 * through the running routine and the movement flag. Followers joining or leaving bring a new
 * round of masses, dealt by place in the list.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.RealTime;
using Garnwick.Client.World;

namespace Garnwick.Client.Units;

/// <summary>A druid strikes whatever is in reach while it stands still, and leads its animals when it walks.</summary>
public sealed class DruidBehaviour : UnitBaseBehaviour
{
    private const float DecisionSeconds = 0.2f;
    private const int FollowersPerRank = 6;

    private static readonly float[] RankMasses = [0.01f, 1, 100];

    private readonly List<UnitBaseBehaviour> listHeroFollowerUnits = [];
    private Routine? attack;
    private bool isMovement;

    /// <summary>Every hero that has followed this druid, in the order of joining.</summary>
    public IReadOnlyList<UnitBaseBehaviour> ListHeroFollowerUnits => listHeroFollowerUnits;

    // Its animals stay its own. As an ownerless pack they would turn their skills on the other players.
    protected override bool PassesOnFollowers => false;

    /// <summary>
    /// Looked up at first use and then kept; while none is found, each use looks again.
    /// </summary>
    private InteractionObjectFinder? InteractionObjectFinder => field ??= Object.GetInChildren<InteractionObjectFinder>();

    public override void Movement(MovementValue movement, bool isMoveFollowerToo = true, bool isMoveUnit = true)
    {
        base.Movement(movement, isMoveFollowerToo, isMoveUnit);
        isMovement = movement.power > 0;
        // Standing still, or walking with no attack under way, leaves nothing to break off.
        if (!isMovement || !IsPlaying(attack))
            return;

        UnitBaseView.CancelAttackMotion();
        // Once the routine is stopped, Behaviour is free to start another as soon as the druid
        // stands.
        attack.Stop();
        UnitBaseView.ChangeState(UnitBaseView.UnitState.Move, isForce: true);
    }

    /// <summary>Latecomers weigh more, so that they can shoulder their way in among the others.</summary>
    public void UpdateFollowerRigidMass()
    {
        // The first six get 0.01, the next six 1 and all later ones 100: place 7 falls in rank 1,
        // while place 20 would be rank 3 and is capped at 2. Destroyed followers are skipped but
        // still count as places.
        for (var i = 0; i < FollowerCount; i++)
            if (ListFollowerUnits[i] is { IsDestroyed: false } follower)
                follower.Body.Mass = RankMasses[Math.Min(i / FollowersPerRank, RankMasses.Length - 1)];
    }

    protected override IEnumerator<Wait> Behaviour()
    {
        while (true)
        {
            // A druid that is held, down, attacking or walking is looked at again on the next
            // fixed step. After a decision there is a longer pause, even if no attack came of it.
            if (!IsHeld && !UnitBaseView.IsDown && !IsPlaying(attack) && !isMovement)
            {
                if (CanAttack)
                    StartAttack();
                yield return Wait.Seconds(DecisionSeconds);
            }

            yield return Wait.FixedStep;
        }
    }

    protected override void OnAddFollowUnit(UnitBaseBehaviour unit)
    {
        // Done before the room check, so heroes are listed outside a room too. One that comes back
        // is not listed twice.
        if (unit.UnitBaseView.GetAnimalView is { IsHero: true } && !listHeroFollowerUnits.Contains(unit))
            listHeroFollowerUnits.Add(unit);
        if (!RealTimeInfo.IS_IN_ROOM)
            return;

        if (MapManager.Existing?.WorldData is { IsShowPlayerName: true } && UnitBaseView is DruidView druid)
            unit.UnitBaseView.SetActiveFocus(true, GameHelper.GetColor(druid.ColorType));
        UpdateFollowerRigidMass();
    }

    protected override void OnRemoveFollowUnit(UnitBaseBehaviour unit)
    {
        unit.UnitBaseView.SetActiveFocus(false);
        // Those behind the leaver move up, which can change their rank.
        UpdateFollowerRigidMass();
    }

    private void StartAttack()
    {
        // A thing that can be hit comes before an enemy. The enemy gets its turn only if there is
        // no such thing or it is out of reach.
        if (InteractionObjectFinder?.GetGetNearInteractionObject() is { } thing
            && thing.IsCanHit() && Position.IsWithin(UnitBaseView.GetNonSqrAttackRange(), thing.Position))
        {
            attack = StartRoutine(Swing(thing.Object, thing.HitThisObject));
        }
        else if (TargetFinder?.GetNearUnitBase() is { } enemy && UnitBaseView.CanReach(enemy))
        {
            attack = StartRoutine(AttackCoroutine(enemy));
        }
    }
}
