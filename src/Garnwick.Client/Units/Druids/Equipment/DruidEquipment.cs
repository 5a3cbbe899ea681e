using Garnwick.Client.Foundation.Sprites;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.Units;

/// <summary>Dresses a druid's body: weapon, hood and mask, and the relics that circle it.</summary>
/// <param name="body">The figure.</param>
/// <param name="relicPivot">Turns about the vertical. Its parent undoes the mirroring of the figure.</param>
public sealed class DruidEquipment(Rig body, SceneObject relicPivot) : Component
{
    private const float OrbitRadius = 1.1f;

    private readonly SpriteRenderer maskLeft = body.Renderer("maskLeft");
    private readonly SpriteRenderer maskRight = body.Renderer("maskRight");
    private readonly OrderedDictionary<int, RelicView> dicRelic = [];
    private bool isGray;

    private readonly Queue<EquipmentQueueData> queueEquipment = [];
    private Routine? applying;

    /// <summary>Back to the plain stick, a bare head and face, and no relics.</summary>
    public void Init()
    {
        SetEquipment(0, (int)EquipmentType.Weapon);
        SetEquipment(0, (int)EquipmentType.Mask);
        body.Renderer("hood", front: true).Sprite = body.Renderer("hood", front: false).Sprite = null;
        ClearRelic();
    }

    /// <summary>Puts an item on. With an id that is no item, takes off the piece of <paramref name="equipmentType"/>.</summary>
    /// <remarks>Changes are put on in order, once the atlas is there. One asked for while the figure is hidden waits for the next
    /// asked for while it is shown.</remarks>
    public void SetEquipment(int equipmentId, int equipmentType = (int)EquipmentType.None)
    {
        queueEquipment.Enqueue(new EquipmentQueueData(equipmentId, equipmentType));
        if (Object.IsActive && applying is not { IsDone: false })
            applying = StartRoutine(ApplyEquipment());
    }

    public void ChangeWeapon(string spriteName) => ChangeBothSides("weapon", spriteName);

    public void ChangeHood(string spriteName) => ChangeBothSides("hood", spriteName);

    public void ChangeMask(string spriteName) =>
        (maskLeft.Sprite, maskRight.Sprite) = (Find(spriteName + "_left"), Find(spriteName + "_right"));

    public void GetMaskObject(out SceneObject leftMask, out SceneObject rightMask) =>
        (leftMask, rightMask) = (maskLeft.Object, maskRight.Object);

    /// <summary>A turn of the figure: the mask of that side shows, and the relics' circle is mirrored with the figure.</summary>
    /// <param name="sign">1 for a figure that faces left, -1 for a mirrored one.</param>
    public void ShowFacing(int sign)
    {
        ShowMask(sign);
        if (relicPivot.Parent is { } holder && holder.LocalScale.X != sign)
            holder.LocalScale = new Vector3(sign, 1, 1);
    }

    /// <summary>Only the mask of the side that shows; the relics' circle keeps its way round.</summary>
    public void ShowMask(int sign)
    {
        maskLeft.Object.SetActive(sign > 0);
        maskRight.Object.SetActive(sign < 0);
    }

    public void AddRelic(int itemId)
    {
        if (dicRelic.ContainsKey(itemId))
            return;

        var relic = dicRelic[itemId] = RelicView.Build();
        relic.SetItem(itemId);
        relic.Object.SetLayerOfTree(Object.Layer);
        UpdateRelicAngle();
        relicPivot.AddChild(relic.Object);
    }

    public void RemoveRelic(int itemId)
    {
        if (dicRelic.Remove(itemId, out var relic))
            relic.Object.DestroyNow();
        UpdateRelicAngle();
    }

    public void ClearRelic() => dicRelic.Keys.ToList().ForEach(RemoveRelic);

    public void UpdateRelicAngle()
    {
        foreach (var (index, relic) in dicRelic.Values.Index())
            relic.Object.LocalPosition = Rotations.Yaw(360 / dicRelic.Count * index).Rotate(Vector3.UnitX * OrbitRadius);
    }

    public void SetActiveRelic(bool active) => relicPivot.SetActive(active);

    public void SetColor(bool setGray)
    {
        if (setGray == isGray)
            return;

        isGray = setGray;
        var factor = setGray ? 0.5f : 2;
        foreach (var part in Object.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            part.Color *= new Color(factor, factor, factor);
    }

    // A druid in play starts with its relics' circle mirrored, whichever way it faces, until its first turn.
    protected override void OnStart()
    {
        if (relicPivot.Parent is { } holder && Object.GetInParent<UnitBaseView>() is not null)
            holder.LocalScale = new Vector3(-1, 1, 1);
    }

    private static Sprite? Find(string name) => SpriteAtlasManager.Find(Atlases.Druid, name);

    private IEnumerator<Wait> ApplyEquipment()
    {
        while (!SpriteAtlasManager.Instance.TryGetSpriteAtlas(Atlases.Druid, out _))
            yield return Wait.Frame;
        while (queueEquipment.TryDequeue(out var entry))
            Apply(entry.itemid, entry.itemType);
    }

    private void Apply(int equipmentId, int equipmentType)
    {
        var item = TableDataCustom.ItemEquipment.Find(equipmentId);
        switch ((EquipmentType)(item?.EquipmentType ?? equipmentType))
        {
            case EquipmentType.Weapon:
                ChangeWeapon(item?.SpriteName ?? "equipment_default_weapon");
                break;
            case EquipmentType.Hood:
                ChangeHood(item?.SpriteName ?? "");
                break;
            case EquipmentType.Mask:
                ChangeMask(item?.SpriteName ?? "equipment_default_mask");
                break;
            case EquipmentType.Relic when item is not null:
                AddRelic(equipmentId);
                break;
        }
    }

    private void ChangeBothSides(string part, string spriteName)
    {
        body.Renderer(part, front: true).Sprite = Find(spriteName + "_front");
        body.Renderer(part, front: false).Sprite = Find(spriteName + "_back");
    }

    /// <param name="itemType">An <see cref="EquipmentType"/>, or -1 for the item's own.</param>
    private readonly record struct EquipmentQueueData(int itemid, int itemType);
}
