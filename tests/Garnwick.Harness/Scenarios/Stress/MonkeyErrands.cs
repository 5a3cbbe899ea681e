/*
 * Carries the druid to pads, triggers and animals and presses the buttons that belong there, so
 * that random play reaches deeper screens. Run chooses an errand by scene and die; most errands
 * move the druid with GoTo and then let Follow press a list of names. It shares the die and the
 * monkey with its caller. IsInTheOpen should hold before Run is called, since GoTo relies on there
 * being a druid.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Tutorial;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Session;
using Garnwick.Client.World.Sites;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Serilog;

namespace Garnwick.Harness.Scenarios;

/// <summary>Takes the monkey to where there is something to press, which a random walk would seldom do.</summary>
public sealed class MonkeyErrands(Player p, Monkey monkey, Random dice)
{
    /// <summary>
    /// The spot that IsInTheOpen probes. If the hit test finds nothing there, or no canvas above
    /// it, the comparison with null is false and the game counts as covered.
    /// </summary>
    private static readonly Vector2 Ground = Overlay.Area.At(new Vector2(0.5f, 0.35f));

    /// <summary>
    /// Nothing lies over the play screen, and there is a druid to steer. A message script stops the game without covering it:
    /// any tap turns its lines.
    /// </summary>
    public static bool IsInTheOpen =>
        Druid is not null && WorldManager.Instance.IsLoadDone && MessageManager.Instance is not { currentScriptsId: not 0 }
        && Overlay.HitTest(Ground)?.GetInParent<Canvas>()?.Order <= CanvasOrders.Hud;

    private static SceneObject? Druid => GameManager.Instance?.Player.OrNull();

    /// <summary>
    /// Arms are tried from the top, so each bound only takes what is left. In the village 12 to 29
    /// goes to the raid entry while that is active; otherwise 12 to 17 is the worlds pad, 18 to 20
    /// the raid pad and the rest a visit. Elsewhere 12 to 34 is a visit, 35 and 36 the way home,
    /// and the rest a hunt.
    /// </summary>
    public string Run() => (Scenes.CurrentName == WorldManager.Village, dice.Next(100)) switch
    {
        (_, < 2) => Sleep(),
        (_, < 12) => Wander(),
        (true, < 30) when VillagePad.FindObject(VillagePad.RaidEntry) is { IsActive: true } => Use(VillagePad.RaidEntry, "Yes"),
        (true, < 18) => Use("worlds", monkey.Pick([Travel.Field, Travel.Field, "IngameWorld_Cave"]), "Join", "Yes"),
        (true, < 21) => Use("raid", "CreateParty", "Target", $"Option {dice.Next(2)}", "Create"),
        (true, _) or (_, < 35) => Visit(),
        (_, < 37) => Follow("Home", "Yes"),
        _ => Hunt(),
    };

    private string Use(string pad, params string[] buttons)
    {
        GoTo(Travel.PadPosition(pad));
        return Follow(["Interact", .. buttons]);
    }

    // Now and then something else is done on the way.
    private string Follow(params string[] buttons)
    {
        foreach (var name in buttons)
        {
            p.Wait(dice.NextSingle());
            if (dice.Next(10) == 0)
                Log.Information("Monkey, on the way: {Move:l}", monkey.Act());
            // Looked up anew for each name, because the press before it may have changed the
            // screen. A name that is not there is passed over and the rest are still tried, so the
            // returned list tells what was wanted, not what was pressed.
            if (Monkey.Pressable().Find(button => button.Name == name) is { } next)
                p.Tap(next.CanvasBounds.Center);
        }

        return $"follow {string.Join(", ", buttons)}";
    }

    private string Visit()
    {
        if (Stage.FindAll<MapObjectEventTrigger>() is not [_, ..] triggers)
            return Wander();

        // The kind is drawn first and then one trigger of it, so a kind with twenty triggers on
        // the map is no likelier than one with a single trigger.
        var kind = monkey.Pick([.. triggers.GroupBy(trigger => trigger.TriggerType)]);
        GoTo(monkey.Pick([.. kind]).Position);
        Follow("Interact");
        return $"visit {kind.Key}";
    }

    private string Hunt()
    {
        if (UnitManager.Instance?.UnitWildAnimalList is not { Count: > 0 } wild)
            return Wander();

        var prey = monkey.Pick([.. wild]);
        GoTo(prey.Position + Vector3.UnitX);
        // The druid is only placed beside the animal; nothing here strikes it. If it has not
        // fallen within 1 to 7 seconds the hunt ends without a button.
        var hasFallen = p.TryWaitUntil(() => !prey.IsAlive() || prey.IsDown, dice.Next(1, 8));
        return hasFallen ? Follow(monkey.Pick(["Tame", "Loot", "TameNearest", "LootNearest"])) : "hunt";
    }

    private void GoTo(Vector3 place)
    {
        // Sets the position outright instead of walking, a little short of the place on Z; the
        // wait then lets the game notice what is near.
        Druid!.Position = place + new Vector3(0, 0, -0.5f);
        p.Wait(0.3f);
    }

    private string Wander()
    {
        // A unit vector turned by a random angle, so every direction is equally likely and the
        // push is always full.
        var push = Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(dice.NextSingle() * MathF.Tau));
        var end = Time.RealNow + dice.Next(1, 6);
        p.Steer(() => push, () => Time.RealNow > end);
        return $"wander in {MapManager.Existing?.WorldData?.Id}";
    }

    // The machine's lid was closed.
    private string Sleep()
    {
        // The longest span, 1500 minutes, is 25 hours, so it passes a change of day at whatever
        // hour it starts.
        var span = TimeSpan.FromMinutes(monkey.Pick([1, 10, 90, 1500]));
        p.SkipTime(span);
        return $"sleep for {span}";
    }
}
