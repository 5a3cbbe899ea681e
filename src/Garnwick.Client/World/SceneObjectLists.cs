namespace Garnwick.Client.World;

public static class SceneObjectLists
{
    /// <summary>Shows or hides those of the objects that still exist.</summary>
    public static void SetAllActive(this SceneObject[] objects, bool active)
    {
        foreach (var each in objects)
            each.OrNull()?.SetActive(active);
    }
}
