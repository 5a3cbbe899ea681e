using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Missiles;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Tweening;
using static Garnwick.Client.Foundation.Cameras.CameraController;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Units.Bosses;

// The master's remote calls, and what every client does on them. A call has run on the master by the time it returns.
public abstract partial class RaidBossBaseBehaviour
{
    private static readonly Color TargetColor = new(1, 0, 0);

    private Action<RangeSkill>? _onCreatedRangeSkillAction;

    /// <summary>An attack's animation has begun, on any client.</summary>
    public event Action<string>? AttackAnimationPlayed;

    /// <summary>The way that the boss last turned for an attack.</summary>
    public Vector3 Aim { get; private set; } = Vector3.UnitZ;

    [RealTimeRPC]
    public void ChangeTarget_RPC(int rvId, bool active)
    {
        if (UnitManager.Instance?.GetUnitBaseView(rvId) is not { } unit)
            return;
        var owner = unit.IsMine ? GameHelper.ColorType.Player : GameHelper.ColorType.Others;
        unit.SetActiveFocus(true, active ? TargetColor : GameHelper.GetColor(owner));
    }

    [RealTimeRPC]
    public void ShakeCamera_RPC(float strength, float duration, int shakeType, int vibrato, bool isFade, bool isFadeReverse) =>
        CameraController.Instance?.ShakeCameraPosition(strength, duration, (ShakeType)shakeType, vibrato, isFade, isFadeReverse);

    [RealTimeRPC]
    public void GenerateRange(int tableId, float posX, float posZ, float rotX, float rotY, float rotZ)
    {
        var row = TableDataCustom.CharacterAttackInfo.Find(tableId)?.Clone();
        row?.AttackDelay /= AttackSpeed;
        var range = RangeSkill.Show(row, new Vector3(posX, 0, posZ), Rotations.Euler(rotX, rotY, rotZ));
        _onCreatedRangeSkillAction?.Invoke(range);
    }

    [RealTimeRPC]
    public void PlayAttackAnimation(string animationName)
    {
        UnitBaseView.PlayAttackAnimation(animationName, UnitBaseView.UnitState.Attack);
        AttackAnimationPlayed?.Invoke(animationName);
    }

    [RealTimeRPC]
    public void SetCollider(bool active) => Collider.Enabled = active;

    [RealTimeRPC]
    public void SetIgnoreTargetFinder(bool isIgnore) => UnitBaseView.SetIgnoreTargetFinder(isIgnore);

    [RealTimeRPC]
    public void ChangeDirection(float dirX, float dirZ)
    {
        Aim = new Vector3(dirX, 0, dirZ).Normalized();
        UnitBaseView.ChangeDirView(Aim);
    }

    protected void CallAll(string method, params object[] arguments) => UnitBaseView.realtimeView.RPC(method, RpcTarget.All, arguments);

    protected void ChangeTarget(UnitBaseView? nextTarget)
    {
        if (target.IsAlive())
            CallAll(nameof(ChangeTarget_RPC), target.RvId, false);
        if (nextTarget is not null)
            CallAll(nameof(ChangeTarget_RPC), nextTarget.RvId, true);
        target = nextTarget;
    }

    /// <param name="delay">A delayed shake is a call of its own, which comes even when the attack has ended or the boss has fallen.</param>
    protected void ShakeCamera(float strength, float duration, ShakeType shakeType, int vibrato, bool isFade, float delay = 0)
    {
        if (delay > 0)
            Tween.After(delay, () => ShakeCamera(strength, duration, shakeType, vibrato, isFade), this);
        else
            CallAll(nameof(ShakeCamera_RPC), strength, duration, (int)shakeType, vibrato, isFade, false);
    }

    /// <summary>Stops walking and starts an attack's animation.</summary>
    protected void Announce(string state)
    {
        MoveStop();
        CallAll(nameof(PlayAttackAnimation), state);
    }

    protected void Turn(Vector3 direction) => CallAll(nameof(ChangeDirection), direction.X, direction.Z);

    /// <summary>In the air, the boss is neither in the way nor a target.</summary>
    protected void SetAirborne(bool isAirborne)
    {
        CallAll(nameof(SetIgnoreTargetFinder), isAirborne);
        CallAll(nameof(SetCollider), !isAirborne);
    }

    /// <summary>Warns everyone on the ground, and then strikes, unless the boss has fallen meanwhile.</summary>
    /// <returns>A wait for the warning to run out.</returns>
    /// <remarks>The strike stays in its slot until the next warning takes its place.</remarks>
    protected Wait GenerateRange(TDataCharacterAttackInfo row, Vector3 position, Vector3 direction, Action? strike)
    {
        var isOver = false;
        _onCreatedRangeSkillAction = range => range.onAction += () =>
        {
            isOver = true;
            if (this.IsAlive() && !UnitBaseView.IsDown)
                strike?.Invoke();
        };
        CallAll(nameof(GenerateRange), row.Id, position.X, position.Z, 0f, BossGeometry.YawOf(direction), 0f);
        return Wait.Until(() => isOver);
    }
}
