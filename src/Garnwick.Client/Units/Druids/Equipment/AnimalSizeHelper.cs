/*
 * Scales the druid's followers by the item's shrinkage when created, and back to full size when
 * destroyed.
 */
using Garnwick.Core.Tables;

namespace Garnwick.Client.Units;

/// <summary>On the druid while it wears an item that shrinks its animals.</summary>
public sealed class AnimalSizeHelper(int equipmentId) : Component
{
    private const int FullSize = 100;

    private DruidBehaviour? druid;

    public Vector3 AniamlSize { get; private set; } = Vector3.One;

    public void Init()
    {
        druid = Object.GetInParent<DruidBehaviour>();
        // A shrinkage of 30 gives size 70, a scale of 0.7; without a buff value the size stays as
        // it was.
        if (TableDataCustom.ItemEquipment.Find(equipmentId) is { BuffValue: [var shrinkage, ..] })
            SetAnimalSize(FullSize - shrinkage);
    }

    /// <param name="size">In percent.</param>
    public void SetAnimalSize(int size)
    {
        AniamlSize = Vector3.One * size / FullSize;
        // Reaches only followers listed at the time of the call.
        foreach (var follower in druid?.ListFollowerUnits ?? [])
            follower.Object.LocalScale = AniamlSize;
    }

    protected override void OnCreate() => Init();

    protected override void OnDestroy() => SetAnimalSize(FullSize);
}
