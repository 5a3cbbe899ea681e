using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.Hud;

/// <summary>Gives the things in the world their buttons, notes and red dots.</summary>
public static class WorldPrompts
{
    /// <summary>A button, and the action's note if it has one, while the druid is in the zone.</summary>
    public static ObjectInteractionUIEventHelper AddPrompt(this SceneObject site, eEvent zone, eEvent action, int? key = null)
    {
        // An action with nothing to say gets no note: an empty plate would only hide the druid.
        if (InteractionLooks.HasNote(action))
            site.Add(new ObjectInteractionInfoPanelUIEventHelper(zone, action) { Key = key });
        return site.Add(new ObjectInteractionUIEventHelper(zone, action) { Key = key });
    }

    /// <summary>The dot over a village pad, and on its minimap icon, for the screen that it opens.</summary>
    public static void AddAlarm(this SceneObject pad, eEvent screen)
    {
        AlarmCheck? alarm = screen switch
        {
            eEvent.UI_PANEL_ANIMAL_NORMAL => new AlarmCheck_NormalAnimal { Dots = Dots(Skin.Badge) },
            eEvent.UI_PANEL_ANIMAL_HERO => new AlarmCheck_HeroAnimal { Dots = Dots(Skin.Badge), DiamondDots = Dots(Glyphs.Diamond) },
            eEvent.UI_PANEL_EQUIPMENT => new AlarmCheck_EquipmentManagement { Dots = Dots(Skin.Badge) },
            eEvent.UI_PANEL_RAID => new AlarmCheck_Raid { Dots = Dots(Skin.Badge) },
            eEvent.UI_PANEL_MAILBOX => new AlarmCheck_Mail { Dots = Dots(Skin.Badge) },
            eEvent.UI_PANEL_NOTICE => new AlarmCheck_Notice { Dots = Dots(Skin.Badge) },
            eEvent.UI_PANEL_MOUNT => new AlarmCheck_Mount { Dots = Dots(Skin.Badge) },
            eEvent.UI_PANEL_SELECT_STAGE => new AlarmCheck { Dots = Dots(Skin.Badge) },
            _ => null,
        };
        if (alarm is not null)
            pad.Add(alarm);

        SceneObject[] Dots(Sprite sprite)
        {
            var scale = Skin.Badge.Size.X / sprite.Size.X;
            var inWorld = pad.AddChild(new SceneObject("Dot") { LocalPosition = ViewAxes.Offset(0.8f, 0.8f) });
            inWorld.LocalScale = new Vector3(0.75f * scale);
            inWorld.Add(new SpriteRenderer { Sprite = sprite, Facing = Facing.Camera });
            var onMap = pad.AddMinimapIcon("map_event");
            (onMap.Sprite, onMap.Order) = (sprite, onMap.Order + 1);
            onMap.Object.LocalPosition += ViewAxes.Offset(2, 2);
            onMap.Object.LocalScale = new Vector3(5.5f * scale);
            return [inWorld, onMap.Object];
        }
    }
}
