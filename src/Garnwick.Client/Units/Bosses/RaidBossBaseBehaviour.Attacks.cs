using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Serilog;

namespace Garnwick.Client.Units.Bosses;

// The steps that attack routines are made of, and the two attacks that both bosses have.
public abstract partial class RaidBossBaseBehaviour
{
    public const string NormalAttackState = "NormalAttack";
    public const string SummonState = "Summon";
    public const string JumpStartState = "JumpStart";
    public const string JumpLandState = "JumpLand";
    public const string PushState = "AttackPush";
    public const float SummonPoint = 0.86f;

    private const float LeastRestSeconds = 0.5f;
    private const float BiteRecoverySeconds = 0.5f;

    /// <summary>Everything in the boss's sight, standing or fallen: the room decides who can still be hurt.</summary>
    protected List<UnitBaseView> FoundUnits => TargetManager.Instance!.GetHashSetUnitBaseView(UnitBaseView.RvId);

    protected Vector3 WayTo(UnitBaseView unit) => unit.Position - Position;

    protected bool IsInReach(UnitBaseView? unit) => unit.IsAlive() && WayTo(unit).Length() <= Reach;

    protected bool IsAnyCloserThan(float distance) => FoundUnits.Exists(unit => unit.Position.IsWithin(distance, Position));

    protected List<UnitBaseView> UnitsWithin(float distance) => FoundUnits.FindAll(unit => WayTo(unit).Length() <= distance);

    /// <summary>At the nearest unit, else at any druid, else straight ahead.</summary>
    protected Vector3 ChooseAim() => (NearestUnit ?? GetTargetRandomDruid()) is { } unit ? WayTo(unit) : Vector3.UnitZ;

    protected void Hit(UnitBaseView? unit, TDataCharacterAttackInfo row) => baseAttack.Attack(UnitBaseView, unit, row.Id);

    protected void HitAllAround(TDataCharacterAttackInfo row) => UnitsWithin(row.AttackRange).ForEach(unit => Hit(unit, row));

    /// <summary>Until the animation has reached that share of its length, or is over.</summary>
    protected Wait Reaches(string state, float point = 1) => Wait.Until(() => UnitBaseView.IsAnimStateNormalizedTime(state, point));

    protected Wait Finish(TDataCharacterAttackInfo row)
    {
        return Wait.For(Recover());

        IEnumerator<Wait> Recover()
        {
            yield return Wait.RealSeconds(row.AfterDelay);
            Rest(row);
        }
    }

    /// <summary>
    /// Strikes once the boss has landed and the warning has run out. A berserk boss's warning is shorter but its flight is not, so
    /// the warning alone could put the blow where nobody was warned.
    /// </summary>
    protected IEnumerator<Wait> FinishLeap(TDataCharacterAttackInfo row, Wait warning)
    {
        yield return warning;
        HitAllAround(row);
        yield return Finish(row);
    }

    protected IEnumerator<Wait> NormalAttack(TDataCharacterAttackInfo row, float hitPoint, Action? onBlow = null)
    {
        if (NearestUnit is not { } victim)
            yield break;
        if (!IsInReach(victim))
        {
            restTime = MathF.Max(row.RestTime, LeastRestSeconds);
            yield break;
        }

        Announce(NormalAttackState);
        Turn(WayTo(victim));
        yield return Reaches(NormalAttackState, hitPoint);

        onBlow?.Invoke();
        ChangeTarget(NearestUnit);
        if (IsInReach(victim))
            Hit(victim, row);
        yield return Wait.Seconds(BiteRecoverySeconds);
        Rest(row);
    }

    protected IEnumerator<Wait> Summon(TDataCharacterAttackInfo row)
    {
        if (TableDataCustom.MonsterSpawn.Find(row.CustomValue01) is not { AnimalCommunity: { Length: > 0 } kinds } spawn)
        {
            Log.Debug("MonsterSpawn id [{Id}] is NULL", row.CustomValue01);
            yield break;
        }

        if (UnitManager.Instance!.GetWildAnimalCount() >= row.CustomValue02?.FirstOrDefault())
            yield break;
        Announce(SummonState);
        yield return Reaches(SummonState, SummonPoint);

        var kind = Dice.Range(0, kinds.Length);
        var (count, tamable) = (Roll(spawn.AnimalCountMin, spawn.AnimalCountMax), Roll(spawn.TameCountMin, spawn.TameCountMax));
        foreach (var place in BossGeometry.SummonPlaces(Position))
            UnitManager.Instance!.GenerateGroup(kinds[kind], count, tamable, spawnPos: place);
        yield return Finish(row);

        int Roll(int[]? least, int[]? bound) => Dice.Range(least?.ElementAtOrDefault(kind) ?? 0, bound?.ElementAtOrDefault(kind) ?? 0);
    }
}
