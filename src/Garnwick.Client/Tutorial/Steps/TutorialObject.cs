namespace Garnwick.Client.Tutorial;

/// <summary>One prepared overlay of a tutorial panel or a message script. A row names the one to show.</summary>
public sealed partial class TutorialObject : Component
{
    public required int id { get; init; }

    public Label? textP { get; set; }

    public SceneObject? objTouchToContinue { get; set; }

    public Timeline? tutorialAnimation { get; set; }

    public InvertedMask? Mask { get; set; }

    public Widget Root => (Widget)Object;

    /// <summary>Shows those with this id and hides the others.</summary>
    /// <returns>The last one shown.</returns>
    public static TutorialObject? ShowOnly(IEnumerable<TutorialObject> objects, int id)
    {
        TutorialObject? shown = null;
        foreach (var each in objects)
        {
            each.Object.SetActive(each.id == id);
            if (each.id == id)
                shown = each;
        }

        return shown;
    }

    public void SetText(string message) => textP?.Text = message;
}
