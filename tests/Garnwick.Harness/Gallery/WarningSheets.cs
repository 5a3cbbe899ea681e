/*
 * Spawns one warning of each shape at the boss site of a raid map and captures it halfway through
 * the attack's delay. The shapes take the raids in turn, starting over when there are more shapes
 * than raids.
 */
using Garnwick.Client.Units.Missiles;
using Garnwick.Client.World.Maps;
using Garnwick.Core.Tables;

namespace Garnwick.Harness.Gallery;

/// <summary>Each shape of a boss's warning, half run out, on the ground of a raid.</summary>
public sealed class WarningSheets : IGallerySheet
{
    public IEnumerable<(string, Texture)> Draw(HeadlessGame game)
    {
        Screen.Resize(540, 960);
        var attacks = TableDataCustom.CharacterAttackInfo.Values.Where(attack => attack.RangeType > 0);
        var raids = TableDataCustom.WorldData.Values.Where(world => world.RaidBossCharacterId != -1).ToList();
        // A full circle and a sector of the same RangeType count as two shapes, but sectors of 60
        // and 90 degrees as one.
        foreach (var (index, attack) in attacks.DistinctBy(attack => (attack.RangeType, attack.AttackAngle == 360)).Index())
        {
            var map = MapLibrary.Current.Find(raids[index % raids.Count].Id)!;
            var centre = map.FindSite(SiteKind.Boss)!.Position;
            ScenerySheets.Visit(game, map, centre);
            Templates.Require(RangeSkill.TemplateName).Spawn(null, centre, Rotations.Yaw(55)).Require<RangeSkill>().SetData(attack);
            // A delay of 1.5 seconds gives 1.5 * 60 / 2 = 45 frames.
            game.Frames((int)(attack.AttackDelay * HeadlessGame.FramesPerSecond / 2));
            yield return ($"warning {attack.MethodName}", SoftwareRenderer.Capture());
        }
    }
}
