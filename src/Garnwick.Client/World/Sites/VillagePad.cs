using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Scenery;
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
        root.AddTrigger(new MapObjectEventTrigger { TriggerType = Trigger }, Reach);
        root.AddPrompt(Trigger, Opens);
        root.AddAlarm(Opens);
        if (Key == RaidEntry)
        {
            root.AddDecal("rune_circle").Color = Color.Hex(0x9262C9);
            var beam = root.AddPivot(radius: 5).AddPart("beam");
            (beam.Color, beam.IsAdditive, beam.Object.LocalScale) = (Color.Hex(0xB995EA, 0.7f), true, new Vector3(2, 1, 1));
            root.AddMapIcon("map_raid");
            root.SetActive(false);
            return root;
        }

        root.AddDecal($"pad_{Key}", 0.85f);
        if (Key != Mount)
            root.AddMapIcon($"map_{Key}");

        var glow = root.AddDecal("pad_glow", 0.85f, order: -9);
        glow.Alpha = 0;
        root.Add(new PadGlow(Trigger, glow));
        return root;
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
