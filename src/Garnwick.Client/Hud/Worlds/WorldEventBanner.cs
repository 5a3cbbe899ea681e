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

    /// <summary>A ribbon high on the screen, with a line under it.</summary>
    /// <remarks>The line sits on a plate of its own, since the field's counters and herds pass behind it.</remarks>
    public static void Add(Widget root, string title, string line, bool isBadNews = false)
    {
        var ribbon = root.Ribbon(title).At(Anchor.Top, 0, -460);
        ribbon.Sprite = isBadNews ? Skin.RedRibbon : Skin.Ribbon;
        if (line.Length == 0)
            return;
        var plate = ribbon.Plate("Line").AsRow().Padded(Gap.Medium, Gap.Tiny).Fitted().Pin(Anchor.Bottom, Anchor.Top, 0, Gap.Small);
        plate.Label(line, Styles.Light).OneLine();
    }
}
