using Garnwick.Client.Units.Missiles;
using Garnwick.Client.World.Maps.Geometry;

namespace Garnwick.Client.Units.Effects;

/// <summary>Gives an animal what its ability needs in order to be cast.</summary>
public static class SkillGear
{
    // Every rig lands its skill halfway through the motion.
    private const float SyncTime = 0.5f;
    private const float MuzzleReach = 0.3f;

    private static readonly Dictionary<int, string> Missiles = new()
    {
        [BuffIds.AcornShot] = "Missile_Acorn",
        [10016] = "Missile_Venom",
        [10018] = "Missile_Light",
    };

    /// <summary>Adds the skill and missile helpers under an unturned unit root; an ability that is never cast needs neither.</summary>
    public static void AddSkillGear(this SceneObject unit, int abilityId)
    {
        var effect = $"fx_skill_{abilityId}";
        var missile = Missiles.GetValueOrDefault(abilityId);
        if (missile is null && !AbilityLooks.All.ContainsKey(effect))
            return;

        var gear = new SceneObject("Skill");
        var (front, back) = (gear.AddChild("Front"), gear.AddChild("Back"));
        back.LocalPosition = ViewAxes.Offset(0, missile is null ? 0 : MuzzleReach);
        front.LocalPosition = -back.LocalPosition;
        gear.Add(new SkillAttackHelper
        {
            skillObject = effect,
            transformSkill = gear.AddChild("Point"),
            parentObject = false,
            syncTime = SyncTime,
            positionObjectFront = front,
            positionObjectBack = back,
            soundId = $"{abilityId}_01",
        });
        if (missile is not null)
            gear.Add(new MissileHelper { missileObject = missile, shootingTime = SyncTime });
        unit.AddChild(gear);
    }
}
