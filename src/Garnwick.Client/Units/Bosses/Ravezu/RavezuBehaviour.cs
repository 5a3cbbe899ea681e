/*
 * Moves the boss in hops and holds the calls that show its attacks on the clients. The attack
 * routines send these calls by method name with plain numbers and ids, and each receiver rebuilds
 * the vectors and puts the projectile or effect on its own stage. Move and MoveStop both go
 * through SetMoving, which sends the animator's flag only when it changes.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Units.Bosses;

/// <summary>The second boss. It hops instead of walking, and fights with fire.</summary>
public sealed partial class RavezuBehaviour : RaidBossBaseBehaviour
{
    private const string MovingParameter = "IsMoving";
    private const float HopStart = 0.38f;
    private const float HopEnd = 0.792f;
    private const float KnockBackSeconds = 0.65f;

    private bool isMoving;

    private Vector3 Mouth => Object.Require<BossMouth>().Point;

    /// <summary>
    /// Normalized time also counts finished loops, so the remainder gives the share of the current
    /// hop: 3.5 becomes 0.5 and allows movement, 3.9 becomes 0.9 and does not.
    /// </summary>
    public override bool IsCanMovement() =>
        UnitBaseView.Animator.State(0) is { Name: "Run" } run && run.NormalizedTime % 1 is > HopStart and < HopEnd;

    public override void Move()
    {
        base.Move();
        SetMoving(true);
    }

    public override void MoveStop() => SetMoving(false);

    [RealTimeRPC]
    public void SetAnimParameterBool(string name, bool Active) => UnitBaseView.Animator.SetBool(name, Active);

    [RealTimeRPC]
    public void RavezuPushAttack(float forceX, float forceZ, int[] arrRvId)
    {
        // OfType drops the nulls, so an id without a unit is passed over.
        foreach (var unit in arrRvId.Select(UnitManager.Instance!.GetUnitBaseView).OfType<UnitBaseView>())
            unit.Object.TweenPosition(BossGeometry.PushedTo(unit.Position, new Vector3(forceX, 0, forceZ)), KnockBackSeconds);
    }

    [RealTimeRPC]
    public void GenerateRavezuFireBall(float posX, float posY, float posZ, float destPosX, float destPosZ, float durationTime, int tableId)
    {
        var ball = Projectile_RavezuFireBall.Build();
        // The ball starts at the mouth and ends at height 0. Its data is set before it joins the
        // stage.
        ball.SetData(UnitBaseView.RvId, durationTime, new Vector3(destPosX, 0, destPosZ), new Vector3(posX, posY, posZ));
        ball.SetTableData(tableId);
        Stage.Add(ball.Object);
    }

    [RealTimeRPC]
    public void GenerateRavezuFireJail(float posX, float posY, float posZ, int targetRvId, int tableId)
    {
        var jail = Projectile_RavezuFireJail.Build();
        jail.SetData(UnitBaseView.RvId, targetRvId, new Vector3(posX, posY, posZ));
        jail.SetTableData(tableId);
        Stage.Add(jail.Object);
    }

    [RealTimeRPC]
    public void GenerateRavezuBreathParticle(float posX, float posY, float posZ, float dirX, float dirZ) =>
        BossEffects.FireBreath(new Vector3(posX, posY, posZ), new Vector3(dirX, 0, dirZ), this);

    private void SetMoving(bool moving)
    {
        // The new value is stored while it is being sent, so calling Move on every step sends a
        // single call until MoveStop.
        if (isMoving != moving)
            CallAll(nameof(SetAnimParameterBool), MovingParameter, isMoving = moving);
    }
}
