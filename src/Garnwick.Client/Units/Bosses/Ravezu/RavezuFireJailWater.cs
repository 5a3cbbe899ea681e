/*
 * Watches for a jailed druid touching the water that another druid carries, and sends one request
 * to free them. The listener sits on a child with the sensor and finds its carrier among its
 * parents, so the water has to hang under a druid to have any effect.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.MapObjects;
using Serilog;

namespace Garnwick.Client.Units.Bosses;

/// <summary>A statue's water around a druid. It asks the room to free the first jailed druid that it touches.</summary>
public sealed class RavezuFireJailWater : Component, ITriggerListener, IFinderIgnorer
{
    public const string TemplateName = "Ravezu Water For FireJail";

    private const float Radius = 1.3f;

    /// <summary>
    /// Set just before the request goes out and not cleared again, so one water sends at most one.
    /// </summary>
    public bool sentPacket { get; private set; }

    public static SceneObject Build()
    {
        var water = EffectTemplates.Build(TemplateName, RaidLooks.Water);
        var touch = water.AddChild("Touch");
        touch.Add(UnitTemplates.Sensor(Radius)).Senses = UnitLayers.Player;
        touch.Add(new RavezuFireJailWater());
        return water;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (sentPacket || other.Object.Get<IFinderIgnorer>() is not null || Object.GetInParent<DruidView>() is not { } myDruid)
            return;
        // The carrier and druids who are not jailed do not use the water up; it stays ready for a
        // later touch.
        if (other.Object.GetInParent<DruidView>() is not { } jailed || jailed == myDruid || !jailed.IsCurrentHaveBuff(BuffIds.FireJail))
            return;
        sentPacket = true;
        Log.Debug("send {User} to {Target}", myDruid.RvId, jailed.RvId);
        RealTimeRaidEventHelper.SendRaidRavezuRemoveFireJailRequest(myDruid.RvId, jailed.RvId);
    }

    /// <summary>
    /// The interface asks for this method, but entering leaves nothing to undo.
    /// </summary>
    public void OnTriggerExit(Collider other)
    {
    }

    protected override void OnStart() => GameSoundManager.Instance.PlayEffect("sfx_druid_shield");
}
