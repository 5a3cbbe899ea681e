using Garnwick.Client.Hud;
using Garnwick.Client.RealTime;

namespace Garnwick.Client.Units;

/// <summary>A part of a druid that hears the touch pad, if the druid is the player's own.</summary>
public abstract class TouchPadListener : RealTimeBehaviour
{
    private TouchPad? pad;

    /// <summary>The village's druid has no view id, and is the player's too.</summary>
    protected bool IsOwnDruid => !RealTimeInfo.IS_IN_ROOM || realtimeView is { IsMine: true } or { RvId: 0 };

    /// <summary>Whether it hears the stick once its owner is known.</summary>
    protected virtual bool IsListening => IsOwnDruid;

    public abstract void Movement(Vector2 direction, float power, float timeDelta);

    /// <summary>Its owner is known, which is not yet so when it wakes.</summary>
    protected virtual void OnOwnerKnown()
    {
    }

    protected override void OnEnable() => StartRoutine(Subscribe());

    protected override void OnDisable()
    {
        pad?.OnTouchPadCallback -= Movement;
        pad = null;
    }

    private IEnumerator<Wait> Subscribe()
    {
        yield return Wait.EndOfFrame;
        OnOwnerKnown();
        if (!IsListening)
            yield break;

        while ((pad = TouchPad.Instance) is null)
            yield return Wait.Frame;
        pad.OnTouchPadCallback += Movement;
    }
}

/// <summary>Tells the room when the druid starts and stops walking, for relics that reward standing still.</summary>
public sealed class MovementCheckHelper : TouchPadListener
{
    private bool isStop = true;
    private bool isMadeInRoom;

    // Only a druid made in a room has anybody to tell, and only its owner's client tells.
    protected override bool IsListening => isMadeInRoom && realtimeView is { IsMine: true };

    public override void Movement(Vector2 direction, float power, float timeDelta)
    {
        if (isStop == (power == 0) || realtimeView is not { IsMine: true } view)
            return;

        isStop = power == 0;
        Serilog.Log.Debug("Movement power : {Power}", power);
        RealTimeUnitEventHelper.SendMovementCheckRequest(view.RvId, isStop);
    }

    protected override void OnCreate() => isMadeInRoom = RealTimeInfo.IS_IN_ROOM;
}
