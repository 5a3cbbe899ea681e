using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Units;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Sites;
using Garnwick.Engine.Rendering;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>
/// The village as a player walks it: the stick pushed once towards a disc as the screen shows it and held there, with no
/// second try. Across the square and the yards from disc to disc, and from the square up the street to the gate, as after
/// coming home. Nothing may stand in the way, and each disc offers its button on arrival. Then the same discs dragged to
/// as a player does, watching the screen, from the square and from straight in front.
/// </summary>
public sealed class VillageWalksScenario : Scenario
{
    private static readonly string[] Round = ["mail", "mount", "notices", "equipment", "animals", "heroes", "raid"];

    // Time for a straight walk, with a little for starting off and for the disc's edge.
    private const float Slack = 1.15f;
    private const float StartingOff = 0.5f;

    public override void Play(Player p)
    {
        p.Step("the square");
        p.StartInVillage(save => save.Give(10001, 5000).Hero(51001));
        p.Wait(1);
        var square = Travel.Druid.Position;
        p.Shot("arrival");
        var volumes = VillagePad.All.Select(pad => VillagePad.FindObject(pad.Key)?.GetInChildren<CircleCollider>(includeInactive: true))
            .OfType<CircleCollider>().Select(volume => (Centre: Vector3.Transform(volume.Offset, volume.Object.WorldMatrix).OnGround(), volume.Radius, volume.Object.Parent!.Name)).ToList();
        var crowded = volumes.SelectMany(a => volumes.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0 && Vector2.Distance(a.Centre, b.Centre) < a.Radius + b.Radius + 1)
            .Select(b => $"{a.Name} and {b.Name}")).ToList();
        p.ExpectEqual(VillagePad.All.Count, volumes.Count);
        p.Expect(crowded.Count == 0, $"a druid's width between any two discs' reaches, but not between {string.Join(", ", crowded)}");

        foreach (var pad in Round)
        {
            p.Step($"on to {pad}");
            WalkStraight(p, pad);
        }

        p.Step("from the square up the street to the gate");
        p.Teleport(square);
        WalkStraight(p, "worlds");

        foreach (var pad in Round)
        {
            p.Step($"dragged from the square to {pad}");
            p.Teleport(square);
            DragOnto(p, pad);
        }

        foreach (var pad in new[] { "heroes", "equipment" })
        {
            p.Step($"dragged up the screen onto {pad}");
            p.Teleport(Travel.PadPosition(pad) + ViewAxes.Offset(0, -3.5f));
            DragOnto(p, pad);
        }
    }

    /// <summary>
    /// Drags towards the disc as the screen shows it and lets go as soon as the druid's drawn body hides the disc's middle,
    /// which is all that a player can go by; the disc's button has to be there then.
    /// </summary>
    private static void DragOnto(Player p, string pad)
    {
        var (druid, target) = (Travel.Druid, Travel.PadPosition(pad));
        var isOn = false;
        EventDelegate hear = args => isOn = args is [true, ..];
        EventManager.Instance!.AddEvent(VillagePad.Find(pad)!.Trigger, hear);
        var camera = CameraController.Instance!.CameraMain;
        Vector2 Stick()
        {
            var onScreen = camera.WorldToScreen(target) - camera.WorldToScreen(druid.Position);
            return new Vector2(onScreen.X, -onScreen.Y).Normalized();
        }

        bool SeemsOn() => Torso(druid, camera).Contains(camera.WorldToScreen(target)) || (target - druid.Position).OnGround().Length() < 0.3f;
        p.Steer(Stick, SeemsOn, 10, $"the druid over \"{pad}\"");
        p.Wait(0.3f);
        EventManager.Instance!.RemoveEvent(VillagePad.Find(pad)!.Trigger, hear);
        p.Shot(pad);
        var off = (target - druid.Position).OnGround().Length();
        p.Expect(isOn && p.CanPress("Interact"), $"the button of \"{pad}\" once the druid hides its middle, {off:0.00} from it");
    }

    /// <summary>The middle half of the druid's drawn figure on the screen, in window pixels: what plainly covers the ground behind.</summary>
    private static Rect Torso(SceneObject unit, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (right, up) = (camera.Object.Rotation.Rotate(Vector3.UnitX), camera.Object.Rotation.Rotate(Vector3.UnitY));
        foreach (var part in unit.GetAllInChildren<SpriteRenderer>())
        {
            if (part is not { Sprite: { } sprite, Facing: not Facing.Ground, Object.IsActive: true })
                continue;
            ref readonly var world = ref part.Object.WorldMatrix;
            var (across, upward) = part.Facing == Facing.Camera
                ? (right * new Vector3(world.M11, world.M12, world.M13).Length(), up * new Vector3(world.M21, world.M22, world.M23).Length())
                : (new Vector3(world.M11, world.M12, world.M13), new Vector3(world.M21, world.M22, world.M23));
            foreach (var corner in new[] { sprite.Bounds.Min, sprite.Bounds.Max, new Vector2(sprite.Bounds.X, sprite.Bounds.Max.Y), new Vector2(sprite.Bounds.Max.X, sprite.Bounds.Y) })
            {
                var point = camera.WorldToScreen(world.Translation + (across * corner.X) + (upward * corner.Y));
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        var whole = Rect.FromCorners(min, max);
        return Rect.FromCenter(whole.Center, whole.Size / 2);
    }

    /// <summary>Pushes the stick once towards the disc's middle as the screen shows it, and holds it until the druid is on the disc and its button shows.</summary>
    private static void WalkStraight(Player p, string pad)
    {
        var (druid, target) = (Travel.Druid, Travel.PadPosition(pad));
        var start = druid.Position;
        var speed = druid.Get<UnitBaseView>()!.GetMoveSpeed();
        var camera = CameraController.Instance!.CameraMain;
        var onScreen = camera.WorldToScreen(target) - camera.WorldToScreen(start);
        var stick = new Vector2(onScreen.X, -onScreen.Y).Normalized();
        var within = ((target - start).OnGround().Length() / speed * Slack) + StartingOff;
        var reach = VillagePad.Find(pad)!.Reach;
        bool OnDisc() => (target - druid.Position).OnGround().Length() <= reach;
        try
        {
            p.Steer(() => stick, () => OnDisc() && p.CanPress("Interact"), within, $"the button of \"{pad}\"");
        }
        catch (HarnessFailure)
        {
            throw new HarnessFailure($"one walk from {start} towards \"{pad}\" at {target} ended at {druid.Position}, off the disc");
        }

        p.Wait(0.3f);
    }
}
