using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Framework;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Units;

/// <summary>The riding body of one mount item.</summary>
public sealed class MountDruidData(int itemId, Template srcMountDruidObj)
{
    public readonly int itemId = itemId;
    public Template srcMountDruidObj = srcMountDruidObj;
}

/// <summary>The druid's bodies: one on foot, and one riding each mount.</summary>
public sealed class DruidObjectManager : ManagerSingleton<DruidObjectManager>
{
    // Filled from the equipment table when the manager comes up, one entry per mount item.
    private readonly List<MountDruidData> listData = [.. TableDataCustom.ItemEquipment.Values
        .Where(item => item.EquipmentType == (int)EquipmentType.Mount)
        .Select(item => new MountDruidData(item.Id, BodyOf(item.SpriteName)))];

    private readonly Template srcDruidObject = BodyOf("Druid");

    public IReadOnlyList<MountDruidData> ListData => listData;

    public bool TryGetMountDruidObject(int key, [NotNullWhen(true)] out SceneObject? instantiatedObj, SceneObject? transParent = null) =>
        (instantiatedObj = Find(key)?.srcMountDruidObj.Spawn(transParent)) is not null;

    public SceneObject GetNormalDruidObject(SceneObject? transParent = null) => srcDruidObject.Spawn(transParent);

    public void AddMountPrefab(int id, Template go)
    {
        if (Find(id) is { } entry)
            entry.srcMountDruidObj = go;
        else
            listData.Add(new MountDruidData(id, go));
    }

    public void ClearData() => listData.Clear();

    private MountDruidData? Find(int itemId) => listData.Find(entry => entry.itemId == itemId);

    private static Template BodyOf(string rigName) => new(() => DruidTemplates.BuildBody(rigName).Object);
}
