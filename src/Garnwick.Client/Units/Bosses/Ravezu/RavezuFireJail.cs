/*
 * Draws the jail with a gauge ring, and leaves a burst behind when it is destroyed. The ring sits
 * on a child object so that it can keep its own rotation.
 */
using Garnwick.Client.Units.Effects;

namespace Garnwick.Client.Units.Bosses;

/// <summary>The jail around a druid, with a ring that shows how much water it still takes to put out.</summary>
public sealed class RavezuFireJail(GroundSector imageGauge) : Component, IFireJail
{
    public const string TemplateName = "Ravezu FireJail";

    private const string BurstEffect = "fx_raid_ravezu_bullet_threeball_firejail_off";

    public static SceneObject Build()
    {
        var jail = EffectTemplates.Build(TemplateName, RaidLooks.FireJail);
        var ring = new GroundSector { Sprite = UnitArt.Get("ring"), Color = Tints.Yellow, Radius = 1.8f, SortLayer = SortLayer.Decal };
        return jail.Add(new RavezuFireJail(jail.AddChild("Gauge").Add(ring))).Object;
    }

    /// <summary>
    /// The cast keeps the fraction: 3 of 4 fills 0.75, where whole numbers would give 0. The
    /// maximum must be above 0.
    /// </summary>
    public void SetFireJailHp(int curr, int max) => imageGauge.Fill = (float)curr / max;

    protected override void OnLateUpdate() => imageGauge.Object.Rotation = Quaternion.Identity;

    protected override void OnDestroy()
    {
        // The manager may already be gone when the jail is destroyed, and then there is no burst.
        if (ParticleManager.Instance is { } particles && particles.GenerateParticle(BurstEffect, out var burst))
            burst.Position = Position;
    }
}
