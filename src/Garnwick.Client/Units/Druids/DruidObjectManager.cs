using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.Framework;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Units;

/// <summary>The druid's bodies: one on foot, and one riding each mount.</summary>
public sealed class DruidObjectManager : ManagerSingleton<DruidObjectManager>
{
    private static readonly Template OnFoot = BodyOf("Druid");

    private readonly Dictionary<int, Template> riders = TableDataCustom.ItemEquipment.Values
        .Where(item => item.EquipmentType == (int)EquipmentType.Mount)
        .ToDictionary(item => item.Id, item => BodyOf(item.SpriteName));

    public bool TryGetMountDruidObject(int key, [NotNullWhen(true)] out SceneObject? instantiatedObj, SceneObject? transParent = null) =>
        (instantiatedObj = riders.GetValueOrDefault(key)?.Spawn(transParent)) is not null;

    public SceneObject GetNormalDruidObject(SceneObject? transParent = null) => OnFoot.Spawn(transParent);

    public void AddMountPrefab(int id, Template body) => riders[id] = body;

    public void ClearData() => riders.Clear();

    private static Template BodyOf(string rigName) => new(() => DruidTemplates.BuildBody(rigName).Object);
}
