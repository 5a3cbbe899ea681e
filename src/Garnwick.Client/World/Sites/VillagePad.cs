using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Units;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Scenery;
using Garnwick.Client.World.Session;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Sites;

/// <summary>A disc in the village street that offers a screen to whoever stands on it.</summary>
/// <param name="Key">Its key in the map source, and the end of its pictures' names.</param>
/// <param name="Trigger">What it raises as the druid steps on and off.</param>
/// <param name="Opens">What its button raises.</param>
/// <param name="Reach">How near the druid must come.</param>
public sealed record VillagePad(string Key, eEvent Trigger, eEvent Opens, float Reach = 1.1f)
{
    /// <summary>Shown only to the master of a raid party.</summary>
    public const string RaidEntry = "raid_entry";

    public const string Mount = "mount";

    // How far the volume reaches out towards the camera beyond the disc's own reach: a druid who stands that far in front
    // of the disc already hides its middle with its body, and cannot see that it has not arrived.
    private const float HiddenDepth = 0.6f;

    public static IReadOnlyList<VillagePad> All { get; } =
    [
        new("animals", eEvent.UI_MANAGEMENT_ANIMAL_NORMAL, eEvent.UI_PANEL_ANIMAL_NORMAL),
        new("heroes", eEvent.UI_MANAGEMENT_ANIMAL_HERO, eEvent.UI_PANEL_ANIMAL_HERO),
        new("equipment", eEvent.UI_MANAGEMENT_EQUIPMENT, eEvent.UI_PANEL_EQUIPMENT),
        new("raid", eEvent.UI_MANAGEMENT_RAID, eEvent.UI_PANEL_RAID),
        new("worlds", eEvent.UI_SELECT_STAGE, eEvent.UI_PANEL_SELECT_STAGE, Reach: 1.8f), // The whole gateway.
        new("mail", eEvent.UI_MAILBOX, eEvent.UI_PANEL_MAILBOX),
        new("notices", eEvent.UI_NOTICE, eEvent.UI_PANEL_NOTICE),
        new(Mount, eEvent.UI_MOUNT, eEvent.UI_PANEL_MOUNT),
        new(RaidEntry, eEvent.UI_ENTER_RAID_INTERACTION, eEvent.UI_ENTER_RAID, Reach: 2),
    ];

    public static VillagePad? Find(string key) => All.FirstOrDefault(pad => pad.Key == key);

    /// <summary>The pad's object in the current scene, shown or not.</summary>
    public static SceneObject? FindObject(string key) => Stage.FindAll<MapObjectEventTrigger>(includeInactive: true)
        .Find(trigger => trigger.TriggerType == Find(key)?.Trigger)?.Object.Parent;

    public SceneObject Build()
    {
        var root = new SceneObject($"Pad {Key}");
        var volume = root.AddTrigger(new MapObjectEventTrigger { TriggerType = Trigger }, Reach + HiddenDepth).Object;
        volume.Get<CircleCollider>()!.Offset = ViewAxes.Offset(0, -HiddenDepth);
        root.AddPrompt(Trigger, Opens);
        root.AddAlarm(Opens);
        if (Key == RaidEntry)
        {
            root.AddDecal("rune_circle").Color = Color.Hex(0x9262C9);
            root.AddBeam(Color.Hex(0xB995EA, 0.7f), new Vector3(2, 1, 1), Reach);
            root.AddMapIcon("map_raid");
            root.SetActive(false);
            return root;
        }

        volume.Add(new DimsWhileOff(root.AddDecal($"pad_{Key}", 0.85f)));
        if (Key != Mount)
            root.AddMapIcon($"map_{Key}");

        var glow = root.AddDecal("pad_glow", 0.85f, order: -9);
        glow.Alpha = 0;
        root.Add(new PadGlow(Trigger, glow));
        root.Add(new KeepsHerdOff(Reach));
        return root;
    }

    /// <summary>Walks the druid's animals around the disc, so that a herd neither hides it nor crowds the druid who stands on it.</summary>
    private sealed class KeepsHerdOff(float radius) : Component
    {
        protected override void OnFixedUpdate()
        {
            if (GameManager.Instance?.Player?.Get<UnitBaseBehaviour>() is not { } druid)
                return;

            var centre = Object.Position;
            for (var i = 0; i < druid.FollowerCount; i++)
            {
                var animal = druid.ListFollowerUnits[i];
                var (away, least) = ((animal.Position - centre) with { Y = 0 }, radius + animal.Collider.Radius);
                if (away.LengthSquared() >= least * least)
                    continue;

                var outward = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.Normalize(ViewAxes.Offset(0, -1));
                var spot = centre + (outward * least) with { Y = animal.Position.Y };
                if (!Physics.CheckCircle(spot, animal.Collider.Radius * 0.9f, MapLayers.Obstacles))
                    animal.Position = spot;
            }
        }
    }

    /// <summary>
    /// Greys out the disc while its volume is switched off, as the lessons do with every pad but the one they lead to,
    /// so that a pad that cannot be used does not read as a button at the edge of the screen.
    /// </summary>
    private sealed class DimsWhileOff(SpriteRenderer disc) : Component
    {
        private const float OffAlpha = 0.35f;

        protected override void OnEnable() => disc.Alpha = 1;

        protected override void OnDisable() => disc.Alpha = OffAlpha;
    }

    private sealed class PadGlow(eEvent trigger, SpriteRenderer glow) : Component
    {
        protected override void OnStart() => EventManager.Listen(this, trigger, args =>
        {
            glow.KillTweens();
            glow.TweenAlpha(args is [true, ..] ? 1 : 0, 0.2f).InRealTime();
        });
    }
}
