using Garnwick.Client.Foundation;
using Garnwick.Client.Hud;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Takes the monkey to where there is something to press, which a random walk would seldom do.</summary>
public sealed class MonkeyErrands(Player p, Monkey monkey, Random dice)
{
    private static readonly Vector2 Ground = Overlay.Area.At(new Vector2(0.5f, 0.35f));

    /// <summary>Nothing lies over the play screen, and there is a druid to steer.</summary>
    public static bool IsInTheOpen =>
        Druid is not null && WorldManager.Instance.IsLoadDone
        && Overlay.HitTest(Ground)?.GetInParent<Canvas>()?.Order <= CanvasOrders.Hud && TouchPad.Instance is not null;

    private static SceneObject? Druid => GameManager.Instance?.Player.OrNull();

    public string Run() => dice.Next(100) switch
    {
        < 55 => Visit(),
        < 80 when UnitManager.Instance?.UnitWildAnimalList is { Count: > 0 } wild => Hunt(monkey.Pick([.. wild])),
        < 82 => Sleep(),
        _ => Wander(),
    };

    private string Visit()
    {
        if (Stage.FindAll<MapObjectEventTrigger>() is not [_, ..] triggers)
            return Wander();

        var kind = monkey.Pick([.. triggers.GroupBy(trigger => trigger.TriggerType)]);
        Druid!.Position = monkey.Pick([.. kind]).Position + new Vector3(0, 0, -0.5f);
        p.Wait(0.7f);
        if (Monkey.Pressable().Find(button => button.Name == "Interact") is { } prompt)
            p.Tap(prompt.CanvasBounds.Center);
        return $"visit {kind.Key}";
    }

    private string Hunt(UnitBaseView prey)
    {
        Druid!.Position = prey.Position + new Vector3(1.5f, 0, 0);
        p.TryWaitUntil(() => !prey.IsAlive() || prey.IsDown, dice.Next(2, 12));
        return "hunt";
    }

    private string Wander()
    {
        var push = Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(dice.NextSingle() * MathF.Tau));
        var end = Time.RealNow + dice.Next(1, 6);
        p.Steer(() => push, () => Time.RealNow > end);
        return $"wander in {MapManager.Existing?.WorldData?.Id}";
    }

    // The machine's lid was closed.
    private string Sleep()
    {
        var span = TimeSpan.FromMinutes(monkey.Pick([1, 10, 90, 1500]));
        p.SkipTime(span);
        return $"sleep for {span}";
    }
}
