/*
 * Turns movement and aim into what the player sees: the side the art faces, its front or back, the
 * walking animation and the idle or moving state. Each update compares the position with the last
 * one and hands the difference to ShowMotion, which smooths it and then goes through the same two
 * setters that ChangeDirView uses for aiming. ForgetMotion must run when a unit is reused, or the
 * jump from its old place would count as a step.
 */
using Garnwick.Client.Foundation.Rules;

namespace Garnwick.Client.Units;

public partial class UnitBaseView
{
    private const float LeastStep = 0.01f;
    private const float LeastRemoteSpeed = 0.02f;
    private const int RemoteSamples = 5;
    private const float LeastTimeStep = 0.001f;

    private Vector3? prevPosition;
    private Vector3 avgMoveDeltaVec;
    private float avgMoveDelta;
    /// <summary>
    /// Starts full, so that a unit not yet seen moving counts as at rest.
    /// </summary>
    private int stepsAtRest = RemoteSamples;

    /// <summary>1 for left, as the art is drawn, and -1 for right.</summary>
    public event Action<int>? onChangeHorizontalDirection;

    /// <summary>The last step of a unit that another client moves, and 1 or 0 for whether it is walking.</summary>
    public event Action<Vector3, float>? onMoveDeltaCallback;

    public bool IsFront { get; private set; } = true;

    public void ChangeDirView(Vector3 dirToTarget, bool isRotateFromCamera = false)
    {
        var seen = isRotateFromCamera ? dirToTarget.Normalized() : UnitSpace.AsSeen(dirToTarget.Normalized());
        SetDirection(seen.X);
        SetFrontView(seen.Z);
    }

    public void Face(Vector3 point) => ChangeDirView(point - Position);

    public void SetDirection(float x)
    {
        // Zero means no sideways part, so the unit keeps the side it had. SetFrontView treats zero
        // likewise.
        if (x == 0)
            return;

        var sign = x < 0 ? 1 : -1;
        // Raised even when the side stays the same; only the scale is spared a needless write.
        onChangeHorizontalDirection?.Invoke(sign);
        if (Pivot.LocalScale.X != sign)
            Pivot.LocalScale = new Vector3(sign, 1, 1);
        SkillAttackHelper?.SetDirection(sign);
        AttackRustHelper?.SetDir(x >= 0);
        OnSetDirection(sign);
    }

    public void SetFrontView(float z)
    {
        if (z == 0)
            return;

        IsFront = z < 0;
        Model.ShowFront(IsFront);
        SkillAttackHelper?.SetFront(IsFront);
    }

    public void SetActivePivot(bool active) => Pivot.SetActive(active);

    protected virtual void OnSetDirection(int sign)
    {
    }

    /// <summary>The model was put in place or replaced.</summary>
    protected virtual void RefreshViewObjects()
    {
        Tint.SetModel(Model);
        Model.ShowFront(IsFront);
    }

    // A fallen unit keeps the place where it fell, so that a move while it was down shows as its first step up.
    protected override void OnUpdate()
    {
        if (IsDown)
            return;

        var position = Position;
        if (prevPosition is { } before && !Behaviour.IsHeld && State != UnitState.AttackRush)
            ShowMotion(position - before);
        // Also recorded while the unit is held or rushing, so that this movement does not show as
        // one great step afterwards.
        prevPosition = position;
    }

    private void ForgetMotion() => (prevPosition, avgMoveDeltaVec, avgMoveDelta) = (null, Vector3.Zero, 0);

    private void ShowMotion(Vector3 delta)
    {
        var distance = delta.Length();
        // A tiny time step would blow up the division, so the averages then stay as they were.
        if (Time.RealDelta > LeastTimeStep)
        {
            // Each update moves halfway to the new value: at a steady speed of 5 the average of
            // speeds goes 0, 2.5, 3.75.
            avgMoveDeltaVec = (avgMoveDeltaVec + delta) * 0.5f;
            avgMoveDelta = (avgMoveDelta + (distance / Time.RealDelta)) * 0.5f;
        }

        Animator.SetFloat(GameStaticUtil.Str_Animation_MoveDelta, avgMoveDelta);
        if (!IsMine)
        {
            // Walking is reported until five updates in a row are slow. From an average of 5, a
            // halted unit falls to 0.0195 on the eighth update and reports 0 on the twelfth.
            stepsAtRest = avgMoveDelta > LeastRemoteSpeed ? 0 : Math.Min(stepsAtRest + 1, RemoteSamples);
            onMoveDeltaCallback?.Invoke(delta, stepsAtRest < RemoteSamples ? 1 : 0);
        }

        if (distance > LeastStep)
        {
            var seen = UnitSpace.AsSeen(avgMoveDeltaVec.Normalized());
            SetDirection(seen.X);
            SetFrontView(seen.Z);
        }

        ChangeState(distance > LeastStep ? UnitState.Move : UnitState.Idle);
    }
}
