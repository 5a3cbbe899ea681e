using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Hud;

/// <summary>The heading that the world-event panels share.</summary>
internal static class WorldEventBanner
{
    public static string TypeTitle(int eventId) =>
        TableDataCustom.WorldEventData.Find(eventId) is { } row ? Localized.Text($"WORLDEVENT_TYPE_TITLE_{row.WorldEventType}") : "";

    public static string WorldTitle() => MapManager.Instance.WorldData is { } world ? Localized.Text(world.Id) : "";

    /// <summary>Lifts a defeat's ribbon clear of the bar of health and the action buttons at the foot of the screen.</summary>
    public const float DefeatLift = 600;

    /// <summary>A ribbon with a line under it: high on the screen for a start, and below the druid for a defeat.</summary>
    /// <remarks>
    /// The line sits on a plate of its own, since the field's counters and herds pass behind it. A lost trial's circle stays
    /// by the druid with its task and its wait before another try floating over it, so a defeat keeps to the ground below him.
    /// </remarks>
    public static void Add(Widget root, string title, string line, bool isBadNews = false)
    {
        var ribbon = root.Ribbon(title);
        if (isBadNews)
            ribbon.Named("Defeat").At(Anchor.Bottom, 0, DefeatLift);
        else
            ribbon.At(Anchor.Top, 0, -460);
        ribbon.Sprite = isBadNews ? Skin.RedRibbon : Skin.Ribbon;
        if (line.Length == 0)
            return;
        var plate = ribbon.Plate("Line").AsRow().Padded(Gap.Medium, Gap.Tiny).Fitted().Pin(Anchor.Bottom, Anchor.Top, 0, Gap.Small);
        plate.Label(line, Styles.Light).OneLine();
    }
}
