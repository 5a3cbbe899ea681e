using Serilog;

namespace Garnwick.Client.Units;

/// <summary>A part that a relic adds to the druid's model.</summary>
/// <param name="Part">Dormant until the helper hangs it in place.</param>
/// <param name="Path">Where it hangs, from the druid's root.</param>
public sealed record EquipmentObject(SceneObject Part, string Path = "Pivot/Druid/Druid_Front")
{
    public Vector3 LocalPosition { get; init; }

    /// <summary>
    /// When the part hangs on an object of this name, the outfit which that object shows picks one of <see cref="Options"/>.
    /// </summary>
    public string OptionName { get; init; } = "";

    /// <summary>Other places, by outfit: the second word of the sprite's name.</summary>
    public Dictionary<string, Vector3> Options { get; init; } = [];
}

/// <summary>Hangs a relic's parts on the druid's model, and takes them away with it.</summary>
public sealed class EquipmentSkillObjectHelper(params EquipmentObject[] equipmentObjects) : Component
{
    private bool isShow;

    public required int BuffId { get; init; }

    public bool AutoShow { get; init; }

    public bool IsShow() => isShow;

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    protected override void OnCreate()
    {
        if (Object.Parent is not { } druid)
        {
            Log.Warning("[SetEquipObjects] parent is null");
            return;
        }

        SetShown(AutoShow);
        foreach (var each in equipmentObjects)
        {
            if (druid.Find(each.Path) is { } hook)
                (hook.AddChild(each.Part).LocalPosition, each.Part.LocalRotation, each.Part.LocalScale) =
                    (PlaceOn(hook, each), Quaternion.Identity, Vector3.One);
            else
                Log.Warning("[SetEquipObjects] child is null. path : {Path:l}", each.Path);
        }
    }

    protected override void OnDestroy()
    {
        Log.Debug("[SetEquipObjects] destroyed");
        Array.ForEach(equipmentObjects, each => each.Part.OrNull()?.Destroy());
    }

    private static Vector3 PlaceOn(SceneObject hook, EquipmentObject each) =>
        hook.Name == each.OptionName && hook.Get<SpriteRenderer>()?.Sprite?.Name.Split('_') is [_, var outfit, ..]
            ? each.Options.GetValueOrDefault(outfit, each.LocalPosition)
            : each.LocalPosition;

    private void SetShown(bool shown)
    {
        isShow = shown;
        Array.ForEach(equipmentObjects, each => each.Part.SetActive(shown));
    }
}
