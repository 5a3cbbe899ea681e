/*
 * Runs the boss's attacks as coroutines, one chosen by the method name in an attack row. Most of
 * them take an aim, announce an animation state, wait until that animation reaches a set share,
 * and only then hit units or send a call to the clients. They end by waiting out the animation and
 * running Finish. The breath hands its strike to GenerateRange as a callback, and the jump uses
 * GenerateRange for its landing place alone.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Core.Tables.Rows;
using static Garnwick.Client.Foundation.Cameras.CameraController;

namespace Garnwick.Client.Units.Bosses;

public sealed partial class RavezuBehaviour
{
    public const string ThreeBallState = "ThreeBall";
    public const string FireJailState = "FireJail";
    public const string BreathState = "Breath";
    /// <summary>
    /// Shares of an animation, from 0 to 1. The cue script reads the same constants, so changing
    /// one moves the hit and its look together.
    /// </summary>
    public const float ClawPoint = 0.64f;
    public const float PushPoint = 0.72f;
    public const float ThreeBallPoint = 0.73f;
    public const float FireJailPoint = 0.635f;

    /// <summary>
    /// Burning stops at this share, while BreathAttack itself still waits for the whole animation.
    /// </summary>
    private const float BreathEndPoint = 0.89f;
    private const float VanishPoint = 0.98f;
    /// <summary>
    /// Rows hold CustomValue01 in thousandths, so 1500 becomes 1.5.
    /// </summary>
    private const float Thousandths = 1000;

    /// <summary>The fireballs' turns from the aim, in degrees.</summary>
    public static IReadOnlyList<float> FireBallFan { get; } = [-20, 0, 20];

    /// <summary>
    /// Rows find their attack by the method's own name, so renaming one of these methods breaks the
    /// match with the table. A name that matches none gives null.
    /// </summary>
    protected override IEnumerator<Wait>? AttackRoutine(TDataCharacterAttackInfo row) => row.MethodName switch
    {
        nameof(NormalAttack) => NormalAttack(row, ClawPoint, () => ShakeCamera(0.07f, 0.3f, ShakeType.All, 6, isFade: false)),
        nameof(PushAttack) => PushAttack(row),
        nameof(ThreeBall) => ThreeBall(row),
        nameof(FireJail) => FireJail(row),
        nameof(BreathAttack) => BreathAttack(row),
        nameof(AttackJump) => AttackJump(row),
        nameof(Summon) => Summon(row),
        _ => null,
    };

    private IEnumerator<Wait> PushAttack(TDataCharacterAttackInfo row)
    {
        // With nobody in range the attack ends before it has announced anything or dropped its
        // target.
        if (!IsAnyCloserThan(row.AttackRange))
            yield break;
        ChangeTarget(null);
        var aim = ChooseAim().Normalized();
        Turn(aim);
        Announce(PushState);
        yield return Reaches(PushState, PushPoint);

        // Who is hit is settled after the wait, by where units stand now, but against the aim
        // taken at the start. A unit can therefore leave the sector during the wind-up.
        var pushed = UnitsWithin(row.AttackRange).FindAll(unit => BossGeometry.AngleBetween(WayTo(unit), aim) <= row.AttackAngle);
        pushed.ForEach(unit => Hit(unit, row));
        // The aim has length 1, so the row alone sets the strength: 3000 gives a vector of length
        // 3.
        var force = aim * row.CustomValue01 / Thousandths;
        if (pushed.Count > 0)
            CallAll(nameof(RavezuPushAttack), force.X, force.Z, pushed.Select(unit => unit.RvId).ToArray());
        yield return Reaches(PushState);
        yield return Finish(row);
    }

    private IEnumerator<Wait> ThreeBall(TDataCharacterAttackInfo row)
    {
        if (NearestUnit is not { } victim)
            yield break;
        Announce(ThreeBallState);
        Turn(WayTo(victim));
        yield return Reaches(ThreeBallState, ThreeBallPoint);

        var mouth = Mouth;
        // The aim is taken anew after the wait, and from the mouth, because the victim may have
        // moved since the boss turned. Dropping the height keeps the range a distance along the
        // ground.
        var aim = ((victim.Position - mouth) with { Y = 0 }).Normalized();
        foreach (var turn in FireBallFan)
        {
            // With a range of 10, the outer balls end about 3.4 to either side of the straight
            // line. Only X and Z of the end are sent, as the receiver sets the height to 0.
            var end = mouth + (Rotations.Yaw(turn).Rotate(aim) * row.AttackRange);
            CallAll(nameof(GenerateRavezuFireBall), mouth.X, mouth.Y, mouth.Z, end.X, end.Z, row.CustomValue01 / Thousandths, row.Id);
        }

        yield return Reaches(ThreeBallState);
        yield return Finish(row);
    }

    private IEnumerator<Wait> FireJail(TDataCharacterAttackInfo row)
    {
        if (GetTargetRandomDruid() is not { } druid)
            yield break;
        ChangeTarget(null);
        Announce(FireJailState);
        Turn(WayTo(druid));
        yield return Reaches(FireJailState, FireJailPoint);

        // The druid chosen before the wait goes out as an id, so moving during the wind-up does
        // not change whom the jail is for.
        CallAll(nameof(GenerateRavezuFireJail), Mouth.X, Mouth.Y, Mouth.Z, druid.RvId, row.Id);
        yield return Reaches(FireJailState);
        yield return Finish(row);
    }

    private IEnumerator<Wait> BreathAttack(TDataCharacterAttackInfo row)
    {
        ChangeTarget(null);
        Announce(BreathState);
        // This one aim serves the warning, the damage and the flame, which keeps all three in
        // line.
        var aim = ChooseAim().Normalized();
        Turn(aim);
        GenerateRange(row, Position, aim, () =>
        {
            ShakeCamera(0.12f, 4.5f, ShakeType.All, 80, isFade: false);
            // The damage runs as a routine of its own, beside this one, which goes on waiting for
            // the animation.
            StartRoutine(BreathTickDamage(aim, row));
            var way = Position + (aim * row.AttackRange) - Mouth;
            CallAll(nameof(GenerateRavezuBreathParticle), Mouth.X, Mouth.Y, Mouth.Z, way.X, way.Z);
        });
        yield return Reaches(BreathState);
        yield return Finish(row);
    }

    /// <summary>Burns what stands in the flame, at most once a frame, and a last time in the frame in which the breath runs out.</summary>
    internal IEnumerator<Wait> BreathTickDamage(Vector3 direction, TDataCharacterAttackInfo row)
    {
        var interval = row.CustomValue01 / Thousandths;
        var tick = 0f;
        while (true)
        {
            // Counting from zero puts the first hit one interval after the start. Subtracting the
            // interval keeps the remainder, so 0.52 against 0.5 carries 0.02 over and the pace
            // holds.
            tick += Time.Delta;
            if (tick >= interval)
            {
                tick -= interval;
                // The row's angle serves as the width of the box here, not as degrees.
                var front = new Vector2(row.AttackAngle, 1);
                foreach (var burnt in Physics.CastBox(Position, front, direction, row.AttackRange, UnitLayers.Player).Where(IsBody))
                    Hit(burnt.Object.GetInParent<UnitBaseView>(), row);
            }

            if (UnitBaseView.IsAnimStateNormalizedTime(BreathState, BreathEndPoint))
                yield break;
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> AttackJump(TDataCharacterAttackInfo row)
    {
        ChangeTarget(null);
        Announce(JumpStartState);
        // The landing place is fixed before the leap, so the warning and the landing agree even if
        // the druid walks away. Without a druid the boss comes down where it stands.
        var landing = GetTargetRandomDruid() is { } druid ? BossGeometry.Landing(Position, druid.Position) : Position;
        GameSoundManager.Instance.PlayEffect("sfx_animal_ravezu_skill_06");
        // The shake starts a tenth of a second before the scaled delay is over: a delay of 3 at
        // speed 1.5 gives 1.9 seconds.
        ShakeCamera(0.9f, 0.5f, ShakeType.Vertical, 7, isFade: true, delay: (row.AttackDelay / AttackSpeed) - 0.1f);
        var skillEnd = GenerateRange(row, landing, Vector3.UnitZ, strike: null);
        yield return Reaches(JumpStartState, VanishPoint);

        // The boss changes place only while airborne, and announces its landing from the new place
        // before it counts as grounded again.
        SetAirborne(true);
        yield return Wait.RealSeconds(row.AfterDelay);
        Position = landing;
        Announce(JumpLandState);
        SetAirborne(false);
        yield return Wait.For(FinishLeap(row, skillEnd));
    }

    /// <summary>A unit's sight is on its layer too, but only its body can burn.</summary>
    private static bool IsBody(Collider collider) => collider.Object.Get<TargetFinder>() is null && collider.Object.Get<SkillTargetFinder>() is null;
}
