/*
 * Stacks three coloured signs in one box at the left of a parent and shows the one that fits a log
 * level. The constructor keeps each icon by its level, and Show switches them, so one set can
 * serve line after line. The constructor hides none, so call Show before the box is seen.
 */
namespace Garnwick.Client.DevAids.LogConsole;

/// <summary>One icon for each level of line, of which only the shown line's level is visible.</summary>
internal sealed class LevelIcons
{
    private const float Side = 48;

    private readonly Dictionary<LogKind, Widget> icons = [];

    public LevelIcons(SceneObject parent, float inset, float sides)
    {
        var holder = parent.Box("Level").DockLeft(Side, inset, sides);
        foreach (var (kind, sign, color) in new[]
                 {
                     (LogKind.Normal, "i", Color.Hex(0x6c7a89)),
                     (LogKind.Warning, "!", Color.Hex(0xe0a526)),
                     (LogKind.Error, "×", Color.Hex(0xd9483b)),
                 })
        {
            var icon = holder.Solid(color).Named(kind.ToString()).Fill();
            icon.Label(sign, new TextStyle(36, Color.White)).Literal().Fill();
            icons[kind] = icon;
        }
    }

    public static float Width => Side;

    public void Show(LogKind kind)
    {
        // A kind that has no icon matches no key and so hides all three.
        foreach (var (each, icon) in icons)
            icon.SetActive(each == kind);
    }
}
