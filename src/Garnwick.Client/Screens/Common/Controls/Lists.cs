using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Screens.Common;

/// <summary>What the lists of the screens have in common.</summary>
public static class Lists
{
    /// <summary>Removes every row. They are hidden too, so that new rows do not share this frame's layout with them.</summary>
    public static void RemoveRows(this Widget list)
    {
        foreach (var row in list.Children.ToArray())
            row.SetActive(false);
        list.DestroyChildren();
    }

    /// <summary>A picture and a line that stand in the middle of a list while it has no rows.</summary>
    public static Widget EmptyNote(this Widget parent, Sprite picture, string text)
    {
        var note = parent.Column(Gap.Medium).Named("Empty");
        note.Icon(picture, 340);
        note.Label(text, Styles.Body with { Color = Inks.Faint }).Wide(760);
        return note;
    }
}
