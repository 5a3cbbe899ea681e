/*
 * Holds the cockatrice's attacks as routines, chosen by the method name in an attack row. The base
 * class's loop draws the row on the master and runs the routine to its end before it draws again.
 * A routine announces an animation, waits for a point in it or for a ground warning, strikes, and
 * closes with a step that waits out the row's after-delay and then starts cool-down and rest. What
 * the other clients must see goes out as remote calls.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.World;
using Garnwick.Core.Tables.Rows;
using static Garnwick.Client.Foundation.Cameras.CameraController;

namespace Garnwick.Client.Units.Bosses;

/// <summary>The first boss: it pecks, beats its wings, breathes frost, leaps, charges and calls for help.</summary>
public sealed class CockatriceBehaviour : RaidBossBaseBehaviour
{
    public const string TripleState = "TripleAttack";
    public const string FreezeState = "AttackFreeze";
    public const string DashReadyState = "DashReady";
    public const string DashState = "DashLoop";
    public const float PeckPoint = 0.37f;
    public const float TriplePoint = 0.6f;

    private const float PeckGapSeconds = 0.1f;
    private const float FreezeAimPoint = 0.23f;
    private const float TakeOffPoint = 0.9f;
    private const float FlightSeconds = 0.6f;
    private const float DescentShare = 0.8f;
    private const float DashWindUpSeconds = 2.3f;
    private const float DashLookAhead = 6;
    private const float DashHitRadius = 3;

    /// <summary>
    /// The breath travels as plain numbers, and its direction has no height, so it stays level. The
    /// last argument is each client's own boss position, not one sent by the master.
    /// </summary>
    [RealTimeRPC]
    public void GenerateCockatriceBreath(float posX, float posY, float posZ, float dirX, float dirZ) =>
        BossEffects.FrostBreath(new Vector3(posX, posY, posZ), new Vector3(dirX, 0, dirZ), Position);

    /// <summary>
    /// The table's names are matched against the names of these methods, so renaming a routine cuts
    /// it off from its rows. An unknown name gives null, and the loop then starts nothing.
    /// </summary>
    protected override IEnumerator<Wait>? AttackRoutine(TDataCharacterAttackInfo row) => row.MethodName switch
    {
        nameof(NormalAttack) => NormalAttack(row, PeckPoint),
        nameof(TripleAttack) => TripleAttack(row),
        nameof(AttackPush) => AttackPush(row),
        nameof(AttackFreeze) => AttackFreeze(row),
        nameof(AttackJump) => AttackJump(row),
        nameof(DashAttack) => DashAttack(row),
        nameof(Summon) => Summon(row),
        _ => null,
    };

    private IEnumerator<Wait> TripleAttack(TDataCharacterAttackInfo row)
    {
        // Breaking off here comes before the animation and before Finish, so neither a cool-down
        // nor a rest begins.
        if (NearestUnit is not { } victim || !IsInReach(victim))
            yield break;
        Announce(TripleState);
        Turn(WayTo(victim));
        yield return Reaches(TripleState, TriplePoint);

        // The focus mark moves to whoever is nearest now, but the blows stay with the first
        // victim, who escapes all three by being out of reach at this moment.
        ChangeTarget(NearestUnit);
        if (IsInReach(victim))
        {
            Hit(victim, row);
            // Two more blows make three. Reach is not tested again between them, but Hit drops a
            // victim that has died.
            for (var again = 0; again < 2; again++)
            {
                yield return Wait.RealSeconds(PeckGapSeconds);
                Hit(victim, row);
            }
        }

        yield return Finish(row);
    }

    private IEnumerator<Wait> AttackPush(TDataCharacterAttackInfo row)
    {
        if (!IsAnyCloserThan(row.AttackRange))
            yield break;
        ChangeTarget(null);
        Announce(PushState);
        // Both shakes are scaled like the warning. With an AttackDelay of 1.4 and an AttackSpeed
        // of 2, the first lasts 0.5 s and the second starts at 0.7 s, when the warning ends.
        ShakeCamera(0.1f, (row.AttackDelay - 0.4f) / AttackSpeed, ShakeType.All, 25, isFade: true);
        ShakeCamera(0.4f, 0.3f, ShakeType.All, 5, isFade: true, delay: row.AttackDelay / AttackSpeed);
        GenerateRange(row, Position, Vector3.UnitZ, () => HitAllAround(row));
        yield return Reaches(PushState);
        yield return Finish(row);
    }

    private IEnumerator<Wait> AttackFreeze(TDataCharacterAttackInfo row)
    {
        ChangeTarget(null);
        Announce(FreezeState);
        yield return Reaches(FreezeState, FreezeAimPoint);

        // The aim is taken only now, 23% into the animation, and then stays fixed for the warning,
        // the breath and the hits, so units can still step out of the cone.
        var aim = ChooseAim();
        Turn(aim);
        ShakeCamera(0.05f, row.AttackDelay / AttackSpeed, ShakeType.All, 15, isFade: false);
        ShakeCamera(0.7f, 1, ShakeType.All, 12, isFade: true, delay: row.AttackDelay / AttackSpeed);
        var skillEnd = GenerateRange(row, Position, aim, () =>
        {
            var mouth = Object.Require<BossMouth>().Point;
            CallAll(nameof(GenerateCockatriceBreath), mouth.X, mouth.Y, mouth.Z, aim.X, aim.Z);
            UnitsWithin(row.AttackRange)
                .FindAll(unit => BossGeometry.AngleBetween(WayTo(unit), aim) < row.AttackAngle / 2)
                .ForEach(unit => Hit(unit, row));
        });
        yield return Reaches(FreezeState);
        yield return skillEnd;
        yield return Finish(row);
    }

    private IEnumerator<Wait> AttackJump(TDataCharacterAttackInfo row)
    {
        ChangeTarget(null);
        Announce(JumpStartState);
        // The landing place is fixed before take-off and does not follow the druid. With no
        // standing druid drawn, the boss comes down where it stands.
        var landing = GetTargetRandomDruid()?.Position ?? Position;
        GameSoundManager.Instance.PlayEffect("sfx_animal_cockatrice_skill_04");
        ShakeCamera(0.6f, 0.5f, ShakeType.Vertical, 8, isFade: false, delay: row.AttackDelay / AttackSpeed);
        // No strike is handed over, because FinishLeap deals the blow after the landing.
        var skillEnd = GenerateRange(row, landing, Vector3.UnitZ, strike: null);
        yield return Reaches(JumpStartState, TakeOffPoint);

        SetAirborne(true);
        var (start, isDescending) = (Position, false);
        for (var flown = Time.Delta; flown < FlightSeconds; flown += Time.Delta)
        {
            Position = Vector3.Lerp(start, landing, flown / FlightSeconds);
            // The landing animation starts once, past 80% of the flight: about 0.48 s into the 0.6
            // s.
            if (!isDescending && flown / FlightSeconds > DescentShare)
            {
                isDescending = true;
                Announce(JumpLandState);
            }

            yield return Wait.Frame;
        }

        SetAirborne(false);
        // The loop stops short of the full share, so the last stretch is set here exactly.
        Position = landing;
        yield return Wait.For(FinishLeap(row, skillEnd));
    }

    private IEnumerator<Wait> DashAttack(TDataCharacterAttackInfo row)
    {
        ChangeTarget(null);
        Announce(DashReadyState);
        // Leaves room for the warning within the wind-up: at normal speed an AttackDelay of 1.3
        // gives 1 s of waiting, and the warning then ends at 2.3 s.
        yield return Wait.RealSeconds((DashWindUpSeconds - row.AttackDelay) / AttackSpeed);

        // With nobody to charge, the boss dashes on the spot, under a warning that points anywhere.
        var way = GetTargetRandomDruid() is { } druid ? WayTo(druid).Normalized() : Vector3.Zero;
        var facing = way == Vector3.Zero ? Rotations.Yaw(Dice.Range(0f, 360f)).Rotate(Vector3.UnitZ) : way;
        var rushGo = GenerateRange(row, Position, facing, strike: null);
        GameSoundManager.Instance.PlayEffect("sfx_animal_cockatrice_skill_05");
        Turn(way);
        yield return rushGo;

        ShakeCamera(0.4f, 1, ShakeType.Vertical, 20, isFade: true);
        HashSet<UnitBaseView> struck = [];
        while (true)
        {
            // When the map reports no such tile six units ahead, the boss stays in place, yet it
            // goes on hitting until the animation ends.
            if (MapManager.Instance.IsHaveColliderTile(Position + (way * DashLookAhead)))
                Step(way, row.CustomValue01 * AttackSpeed, isMoveFollowerToo: true);
            // The distance is tested before Add, so a unit is marked only when it is really hit,
            // and then just once per charge.
            foreach (var unit in FoundUnits.Where(unit => unit.Position.IsWithin(DashHitRadius, Position) && struck.Add(unit)))
                Hit(unit, row);

            // The charge lasts as long as the run does.
            if (UnitBaseView.IsAnimStateNormalizedTime(DashState, 1))
                break;
            yield return Wait.FixedStep;
        }

        yield return Finish(row);
    }
}
