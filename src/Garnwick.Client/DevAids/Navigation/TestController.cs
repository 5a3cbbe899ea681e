/*
 * Builds a small scene in which animals roam between two marked places and the druid walks to
 * clicks. Build makes the camera, the walkers and the outposts, then hands outposts and animals to
 * the controller. At start the controller gives each TestAI its source of destinations, and the AI
 * passes what it gets to its NavigationAgent.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.DevAids;

/// <summary>A place that wanderers like.</summary>
public sealed record Outpost(SceneObject transform, float radius);

/// <summary>The navigation test: animals wander between outposts, and a click moves the druid.</summary>
public sealed class TestController(IReadOnlyList<Outpost> outposts, IReadOnlyList<TestAI> ais) : Component
{
    public const string SceneName = "NavigationTest";

    private const float OutpostRadius = 2;

    public static void Build(SceneObject scene)
    {
        scene.AddChild("Camera").Add(new Camera { Background = Color.Hex(0x7FB356) }).Object.Add(new CameraAspectComponents());
        AddWalker("Druid").Add<TestPlayer>();
        // Select is lazy: the outposts are added to the scene when the spread below runs through
        // it. A second pass would add them again.
        var outposts = new Vector3[] { new(-2, 0, 6), new(2, 0, -5) }.Select(place =>
        {
            var outpost = scene.AddChild(new SceneObject(nameof(Outpost)) { LocalPosition = place });
            outpost.AddDecal("rune_circle").Color = Inks.Blue;
            return new Outpost(outpost, OutpostRadius);
        });
        scene.Add(new TestController([.. outposts], [AddWalker("Rabbit").Add<TestAI>(), AddWalker("Fox").Add<TestAI>()]));

        SceneObject AddWalker(string rig)
        {
            var walker = scene.AddChild(rig).Add<NavigationAgent>().Object;
            // The tilt sits on a child, so the walker's own rotation stays free. It equals
            // TestPlayer's default camera pitch.
            walker.AddChild(new SceneObject("Pivot") { LocalEulerAngles = new Vector3(45, 0, 0) }).AddChild(Rig.Build(rig).Object);
            return walker;
        }
    }

    public Vector3 GetRandomPosition()
    {
        var outpost = Dice.Pick(outposts);
        return outpost.transform.Position + (Dice.OnUnitCircle() * Dice.Range(0, outpost.radius)).ToWorld();
    }

    protected override void OnStart()
    {
        foreach (var ai in ais)
            ai.onRefreshTarget = GetRandomPosition;
    }
}
