/*
 * Registers a factory under each name, so that a missile, area or warning can be built from its
 * name alone. Each missile or area factory makes a new scene object with a RealTimeView, adds the
 * particles and then the view that drives it. Register has to run before any of these names is
 * asked for.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Protocol;

namespace Garnwick.Client.Units.Missiles;

/// <summary>The missiles, areas and warnings that are created by name.</summary>
public static class MissileTemplates
{
    private const string AreaFolder = "Area/";

    public static void Register()
    {
        Homing("Missile_Acorn", () => MissileLooks.Acorn, "fx_missile_acorn_hit", speed: 9);
        Homing("Missile_Venom", () => MissileLooks.Venom, "fx_missile_venom_hit", speed: 11);
        Homing("Missile_Light", () => MissileLooks.Light, "fx_missile_light_hit", speed: 8);
        // Armed here, because this view's SetMissile only aims and the inherited OnUpdate would
        // otherwise return at once.
        Missile("Missile_Relic", () => MissileLooks.Light, _ => new MissileEquipmentSkillView { setting = true });
        // The look gets the same delay that the view waits before it damages, so the two stay in
        // step. The view also needs the particles themselves, as it destroys its object once they
        // stop playing.
        Missile("Missile_Burst", () => MissileLooks.Burst(MissileRangeView.BurstDelay), body => new MissileRangeView { particle = body });
        Missile("Missile_Storm", () => MissileLooks.Storm, body =>
        {
            // Roam looks for this ParticleObject to fade the missile out; autoDestroy is off
            // because Roam decides when it ends.
            body.Object.Root.Add(new ParticleObject { appearAlpha = true, autoDestroy = false });
            body.Object.Root.Add(new RealTimeTransformView { SynchronizeRotation = false });
            return new MissileMovingView { speed = 3 };
        });

        Area(BuffIds.MeteorShard, AreaType.Damage, 2.5f, MissileLooks.MeteorCrater);
        Area(BuffIds.SmoulderingCoal, AreaType.Damage, 2.5f, MissileLooks.Embers);
        Area(BuffIds.WarBanner, AreaType.IncreaseAtk, 4, MissileLooks.Banner);
        Area(BuffIds.Lotus, AreaType.Recovery, 3.5f, MissileLooks.Lotus);
        Templates.Register(RangeSkill.TemplateName, new Template<RangeSkill>(() => new RangeSkill()));
    }

    private static void Homing(string name, Func<Look> look, string hitEffect, float speed) =>
        Missile(name, look, _ => new MissileBaseView { speed = speed, hitEffectName = hitEffect });

    /// <summary>
    /// The name is registered behind MissileHelper.Folder, which is also the default missilePath
    /// there; a change to one side alone would break the lookup.
    /// </summary>
    private static void Missile(string name, Func<Look> look, Func<ParticleGroup, MissileBaseView> view) =>
        Templates.Register(MissileHelper.Folder + name, () =>
        {
            var missile = Networked(name);
            missile.Add(view(missile.AddParticles(look())));
            return missile;
        });

    /// <summary>
    /// One radius feeds the finder, the look and the view, so the patch that is seen matches the
    /// reach.
    /// </summary>
    private static void Area(int relic, AreaType type, float radius, Func<float, Look> look)
    {
        var name = $"Area_Relic_{relic}";
        Templates.Register(AreaFolder + name, () =>
        {
            var area = Networked(name);
            var finder = area.AddSkillFinder(radius);
            area.AddChild(nameof(NearTargetHelper)).Add(new NearTargetHelper());
            area.Add(
                new AreaBaseView { areaType = type, objEffect = area.AddParticles(look(radius)).Object, Finder = finder, Radius = radius });
            return area;
        });
    }

    private static SceneObject Networked(string name) => new SceneObject(name).Add(new RealTimeView()).Object;
}
