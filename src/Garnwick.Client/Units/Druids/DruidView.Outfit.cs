using Garnwick.Client.Managers;
using Garnwick.Client.World;
using Garnwick.Core.Tables;
using Garnwick.Engine.Rigs;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Units;

public sealed partial class DruidView
{
    public const int NoMount = -1;

    private readonly Dictionary<int, SceneObject> dicEquipmentObject = [];

    public DruidEquipment Equipment => Model.Object.Require<DruidEquipment>();

    public static int MountAmong(IEnumerable<int> itemIds) =>
        itemIds.FirstOrDefault(id => TableDataCustom.ItemEquipment.Find(id)?.EquipmentType == (int)EquipmentType.Mount, NoMount);

    /// <summary>What the room's record of a druid already there rides: its last mount item.</summary>
    public static int LastMountAmong(IReadOnlyList<int> itemIds) => MountAmong(itemIds.Reverse());

    /// <summary>Gives the druid a new, undressed body: on that mount, or on foot.</summary>
    public void SetDruidObject(int mountId)
    {
        var bodies = DruidObjectManager.Instance;
        Model.Object.DestroyNow();
        Model = (bodies.TryGetMountDruidObject(mountId, out var rider, Pivot) ? rider : bodies.GetNormalDruidObject(Pivot)).Require<Rig>();
        Equipment.Init();
        RefreshViewObjects();
        UpdateAttribute(Behaviour);
        if (IsDown)
            OnDeadButResurrection();

        var mayRide = MapManager.Existing is { } map && (map.IsVillageMap() || map.IsInGameField());
        var mount = mayRide ? TableDataCustom.ItemEquipment.Find(mountId) : null;
        mountSpeedFactor = mount is { BuffType: BuffIds.Mount, BuffValue: [var percent, ..] } ? percent / 100f : 0;
    }

    /// <summary>Dresses the druid from the player's own records.</summary>
    public void RefreshMountLocalDruid()
    {
        if (CharacterManager.Instance.GetCharacter(CharacterManager.DruidId) is not { } druid)
            return;

        // The records say which slot each item sits in; the mount is the one in the mount slot.
        var worn = druid.equipItemList ?? [];
        SetDruidObject(worn.Find(item => item.equipType == (int)EquipmentType.Mount)?.equipItemId ?? NoMount);
        Wear([.. worn.Select(item => item.equipItemId)]);
        SetFrontView(-1);
        SetDirection(-1);
    }

    /// <summary>A new body, with the mount and everything else among the items.</summary>
    public void Rebuild(IReadOnlyList<int> itemIds)
    {
        SetDruidObject(MountAmong(itemIds));
        Wear(itemIds);
    }

    /// <summary>Takes off everything, then puts on the items.</summary>
    public void Wear(IReadOnlyList<int> itemIds)
    {
        GenerateCheckEquipment(Array.Empty<int>());
        Equipment.Init();
        foreach (var id in itemIds)
            EquipItem(id);
        GenerateCheckEquipment(itemIds);
    }

    public void EquipItem(int itemId, int equipmentType = (int)EquipmentType.None) => Equipment.SetEquipment(itemId, equipmentType);

    public void UnEquipmentRelic(int itemId) => Equipment.RemoveRelic(itemId);

    public void SetActiveRelic(bool active) => Equipment.SetActiveRelic(active);

    public void GenerateCheckEquipment(IEnumerable<Equip> items) => GenerateCheckEquipment([.. items.Select(item => item.equipItemId)]);

    public void GenerateCheckEquipment(IEnumerable<EquipItem> items) => GenerateCheckEquipment(IdsOf(items));

    /// <summary>Keeps one helper object on the druid for each of the items whose effect needs one.</summary>
    public void GenerateCheckEquipment(IReadOnlyList<int> itemIds)
    {
        var isReported = false;
        foreach (var (id, helpers) in dicEquipmentObject)
        {
            if (!itemIds.Contains(id) || !helpers.IsAlive())
            {
                helpers.DestroyNow();
                dicEquipmentObject.Remove(id);
            }
            else if (helpers.Get<NearTargetHelper>() is { } reporter)
            {
                (reporter.OverlapInActive, isReported) = (isReported, true);
            }
        }

        foreach (var id in itemIds.Where(id => !dicEquipmentObject.ContainsKey(id)))
        {
            if (TableDataCustom.ItemEquipment.Find(id) is { } item && DruidTemplates.BuildEquipmentObject(item) is { } helpers)
                dicEquipmentObject[id] = Object.AddChild(helpers);
        }
    }

    internal static int[] IdsOf(IEnumerable<EquipItem> items) => [.. items.Select(item => item.ItemId)];
}
