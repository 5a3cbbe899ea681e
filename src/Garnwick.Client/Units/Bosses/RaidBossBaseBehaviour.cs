using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol;
using Serilog;

namespace Garnwick.Client.Units.Bosses;

/// <summary>
/// A raid boss walks, rests, and picks attacks from its table. Every client keeps its phase, but only the master's copy decides;
/// what the others must see travels as remote calls.
/// </summary>
public abstract partial class RaidBossBaseBehaviour : UnitBaseBehaviour
{
    private const float MusicFadeSeconds = 0.6f;
    private const int RandomDruidDraws = 30;

    private readonly RaidBossAttack baseAttack = new();
    private bool isStartBattle;
    private float restTime;
    private UnitBaseView? target;

    public AnimalView GetAnimalView => (AnimalView)UnitBaseView;

    public BossRepertoire Repertoire { get; internal set; } = new(null);

    /// <summary>How far from its middle the boss can bite.</summary>
    public float Reach => Collider.Radius + UnitBaseView.GetNonSqrAttackRange();

    public UnitBaseView? NearestUnit => TargetFinder?.GetNearUnitBase();

    protected float AttackSpeed => UnitBaseView.AttackSpeedFactor;

    /// <summary>Draws among all the room's druids, fallen ones too, until one that stands comes up; none after thirty draws.</summary>
    public static DruidView? GetTargetRandomDruid()
    {
        var druids = GameManager.Instance!.DictPlayerObject.Values.ToList();
        for (var draw = 0; draw < RandomDruidDraws && druids.Count > 0; draw++)
        {
            if (Dice.Pick(druids) is var druid && druid.IsAlive() && !druid.IsDown)
                return druid;
        }

        return null;
    }

    public virtual bool IsCanMovement() => true;

    internal void RestFor(float seconds) => restTime = seconds;

    public virtual void MoveStop()
    {
    }

    public virtual void Move()
    {
        if (!target.IsAlive() || target.IsDown)
            ChangeTarget(NearestUnit);
        if (target is not null && IsCanMovement() && !IsInReach(target))
            Step(WayTo(target).Normalized(), UnitBaseView.GetMoveSpeed(), isMoveFollowerToo: true);
    }

    public virtual void StartBattle()
    {
        if (isStartBattle)
            return;
        isStartBattle = true;
        Repertoire = new BossRepertoire(TableDataCustom.CharacterPhaseInfo.Find(GetAnimalView.AnimalId));
        CheckPhase();
        GameSoundManager.Instance.PlayRaidBossBGM(0, MusicFadeSeconds);
        Roar();
    }

    /// <returns>The routine that the row names, or null when this boss has none of that name.</returns>
    protected abstract IEnumerator<Wait>? AttackRoutine(TDataCharacterAttackInfo row);

    protected override void OnCreate()
    {
        base.OnCreate();
        UnitBaseView.onDeadAction += Roar;
    }

    protected override void OnStart()
    {
        StartRoutine(WaitStartBattle());
        UnitBaseView.onValueChangedHealth += CheckPhase;
    }

    protected override IEnumerator<Wait> Behaviour()
    {
        yield return Wait.Frame;
        while (true)
        {
            if (RaidGameManager.Instance is { IsGameEnded: true } || !isStartBattle || !RealTimeNetwork.IsMasterClient)
            {
                yield return Wait.Frame;
                continue;
            }

            // A rest is walked out to its end before the boss looks again at the raid or at who leads it.
            while (restTime > 0)
            {
                Move();
                restTime -= Time.FixedDelta;
                yield return Wait.FixedStep;
            }

            if (Repertoire.Draw() is not { } row)
            {
                Move();
            }
            else
            {
                // The routine runs as part of this loop, and so ends with it when the boss dies. A name no routine has starts nothing.
                MoveStop();
                Log.Debug("Attack name [{Name:l}]", row.MethodName);
                var routine = AttackRoutine(row);
                if (routine is not null && TableDataCustom.CharacterInfo.Find(GetAnimalView.AnimalId) is null)
                    Log.Error("AttackInfoTableData index[{Id}] is NULL", row.Id);
                else if (routine is not null)
                    yield return Wait.For(routine);
            }

            yield return Wait.FixedStep;
        }
    }

    /// <summary>Starts the attack's cool-down and the rest that follows it.</summary>
    private void Rest(TDataCharacterAttackInfo row)
    {
        Repertoire.AddCoolDown(row.Id, row.CoolTime, IsHaveAttribute(UnitAttribute.RaidBossBerserk));
        restTime = row.RestTime;
    }

    /// <summary>Also before the battle, when the boss has no phase row yet and says so.</summary>
    private void CheckPhase()
    {
        if (Repertoire.HasPhases)
            Repertoire.CheckPhase(UnitBaseView.HealthRatio);
        else
            Log.Debug("{Boss:l} CharacterPhaseInfo table is null", Object.Name);
    }

    private void Roar() => GameSoundManager.Instance.PlayAnimalSound(GetAnimalView.AnimalId);

    private IEnumerator<Wait> WaitStartBattle()
    {
        yield return Wait.Until(() => GetAnimalView.AnimalId != 0);
        EventManager.Raise(eEvent.RAID_BATTLE_START, UnitBaseView.RvId);
        yield return Wait.Until(() => NearestUnit is not null);
        StartBattle();
    }
}
