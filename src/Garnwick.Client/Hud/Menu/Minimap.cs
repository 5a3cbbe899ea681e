/*
 * Builds a button that shows the minimap camera's picture inside a frame, with a round day gauge
 * on one corner. The constructor lays the widgets over one another and hands the view and the
 * gauge to a nested component. That component connects the camera once on start and then refreshes
 * the gauge in every late update. A press only raises the world map event.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;
using Garnwick.Client.World.DayNight;

namespace Garnwick.Client.Hud;

/// <summary>The land around the druid, with the dial of day and night on its corner. Pressing it opens the world map.</summary>
public sealed class Minimap : Button
{
    /// <summary>
    /// The part of the full dial that belongs to night; day takes the other 0.76.
    /// </summary>
    private const float NightShare = 0.24f;
    private const float FrameInset = 28;

    public Minimap()
        : base("Minimap")
    {
        var frame = Skin.Get("minimap_frame");
        this.Sized(frame.Size.X).Clicking().Raises(eEvent.UI_PANEL_WORLDMAP).ShowsState = false;
        this.Solid(Color.Hex(0x1E2B1C)).Fill(FrameInset);
        var view = AddChild(new CameraView()).Fill(FrameInset);
        this.Image(frame);
        this.Icon(Skin.Get("menu_map"), 76).CenteredOn(Anchor.BottomRight, -52, 40);

        // The gauge is inset by 6 and the circle over it by 17, so the gauge shows as a ring 11
        // wide.
        var dial = this.Image(Skin.Circle).Named("DayDial").Sized(104).Tinted(Inks.Outline).CenteredOn(Anchor.BottomLeft, 40, 40);
        var gauge = dial.Image(Skin.Circle).Fill(6).Filled(1, FillDirection.Anticlockwise);
        gauge.Color = Inks.Gold;
        dial.Image(Skin.Circle).Fill(17).Tinted(Inks.Outline);
        Add(new Behaviour(view, gauge));
    }

    /// <summary>The gauge runs down once over a day and the night after it.</summary>
    public static float GaugeFill(bool isNight, float remainingShare)
    {
        // Day runs from 1 down to 0.24 and night from 0.24 down to 0, so the gauge does not jump
        // at dusk. With half the time left, day gives 0.24 + 0.76 * 0.5 = 0.62 and night gives
        // 0.12.
        var share = Math.Clamp(remainingShare, 0, 1);
        return isNight ? NightShare * share : NightShare + ((1 - NightShare) * share);
    }

    private sealed class Behaviour(CameraView view, Image gauge) : Component
    {
        protected override void OnStart() => view.Camera = CameraController.Instance?.CameraMinimap;

        protected override void OnLateUpdate()
        {
            // On a raid map, or with no day manager, the gauge keeps its last fill, which is full
            // at first.
            if (DayManager.Instance is { } day && !MapManager.Instance.IsRaidMap())
                gauge.FillAmount = GaugeFill(day.IsNight, day.RemainTimeFactor);
        }
    }
}
