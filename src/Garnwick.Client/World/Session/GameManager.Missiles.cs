/*
 * Creates missiles and areas through the room and keeps them by RvId in DicMissile and DicArea. A
 * local shot goes through Launch, which arms the new missile, registers it and, if this client
 * owns it, reports it to the room. An area goes through GenerateArea to OpenArea, which registers
 * it, tells the other clients by RPC and, for the owner only, sends the first targets. Orders from
 * the room arrive in three handlers, which OnCreate attaches through ListenForMissiles and
 * OnDestroy detaches again.
 */
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Missiles;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using Garnwick.Transport.Logging;

namespace Garnwick.Client.World.Session;

// Missiles and areas: the room orders them, the owning client creates them, and the other clients mirror them.
public sealed partial class GameManager
{
    private const int MostFirstAreaTargets = 4;
    private const string MeteorRelic = "30304";

    private static readonly string[] AreaRelics = [MeteorRelic, "31303", "31304", "31305"];

    public Dictionary<int, MissileBaseView> DicMissile { get; } = [];

    public Dictionary<int, AreaBaseView> DicArea { get; } = [];

    /// <summary>
    /// Looked up once and then kept; a lookup that finds nothing is tried again at the next read.
    /// </summary>
    public GameManagerRPC? GetGameManagerRPC => field ??= Object.GetInChildren<GameManagerRPC>();

    public MissileBaseView? GetMissile(int rvId) => DicMissile.GetValueOrDefault(rvId).OrNull();

    /// <summary>Fires a missile at a unit.</summary>
    public void InstantiateRTMissile(
        UnitBaseView atkerView, UnitBaseView? targetView, string missileName, Vector3 basePosition, int type, float damageRadius,
        int addTargetCount) =>
        Launch(atkerView, targetView, missileName, basePosition, missile =>
        {
            missile.SetMissile(atkerView, targetView, type, damageRadius, addTargetCount);
            GetGameManagerRPC?.SendRPC_GenerateMissile(missile.realtimeView.RvId, atkerView, targetView, type, damageRadius);
        });

    /// <summary>Sets a missile roaming for a time.</summary>
    public void InstantiateRTMissile(
        UnitBaseView atkerView, string missileName, Vector3 basePosition, int type, float damageRadius,
        float lifeTime, float intervalDamage, int equipmentId) =>
        Launch(atkerView, null, missileName, basePosition,
            missile => missile.SetMissileLifeTime(atkerView, type, damageRadius, lifeTime, intervalDamage, equipmentId));

    public static void CancelGenerateMissileByUnit(UnitBaseView unitView)
    {
        if (unitView.IsMine)
            RealTimeUnitEventHelper.SendCancelGenerateMissileRequest(unitView.RvId);
    }

    /// <summary>Puts an area where the target stands. Only the owner's client does; the name is one of the registered templates.</summary>
    public void GenerateArea(UnitBaseView ownerView, UnitBaseView targetView, string prefabName, int equipmentId)
    {
        if (!ownerView.IsAlive() || !targetView.IsAlive() || !ownerView.IsMine)
            return;

        // Both values are taken before the room creates the object, so the area opens where the
        // target stood at the call, even if it has moved by the time the callback runs.
        var (place, ownerRvId) = (targetView.Position, ownerView.RvId);
        room.Instantiate(prefabName, place, Quaternion.Identity, created =>
        {
            PlayAreaSounds(created.Name);
            if (created.Get<AreaBaseView>() is not { } area)
            {
                RealTimeLogMgr.Info($"GenerateArea obj is null ({prefabName})", LogLevel.H);
                return;
            }

            (area.ownerRvId, area.Position) = (ownerRvId, place);
            OpenArea(area, ownerView, equipmentId);
        });
    }

    internal static int RvIdOf(UnitBaseView? unit) => unit?.RvId ?? UnitManager.NoUnit;

    internal static void PlayAreaSounds(string areaName)
    {
        // Matching is by substring, so a prefix or suffix on the object's name does not matter. A
        // name that contains 30304 plays 30304 and then 30304_1, while one that contains only
        // 31303 plays just that.
        foreach (var relic in AreaRelics.Where(areaName.Contains))
        {
            GameSoundManager.Instance.PlayBuff(relic);
            if (relic == MeteorRelic)
                GameSoundManager.Instance.PlayBuff($"{MeteorRelic}_1");
        }
    }

    private void ListenForMissiles()
    {
        room.unitEventHelper.OnGenerateMissileResponseEvent += OnGenerateMissileResponseEvent;
        room.unitEventHelper.OnGenerateAreaResponseEvent += OnGenerateAreaResponseEvent;
        room.unitEventHelper.OnRemoveAreaResponseEvent += OnRemoveAreaResponseEvent;
    }

    private void StopListeningForMissiles()
    {
        room.unitEventHelper.OnGenerateMissileResponseEvent -= OnGenerateMissileResponseEvent;
        room.unitEventHelper.OnGenerateAreaResponseEvent -= OnGenerateAreaResponseEvent;
        room.unitEventHelper.OnRemoveAreaResponseEvent -= OnRemoveAreaResponseEvent;
    }

    private static void OnGenerateMissileResponseEvent(GenerateMissileResponse packet)
    {
        var units = UnitManager.Instance;
        if (units?.GetUnitBaseView(packet.AttackerRvId) is not AnimalView attacker)
            return;

        // An attacker that is unknown or no AnimalView has ended the handler above, while a target
        // that is not found is passed on as null.
        var target = units.GetUnitBaseView(packet.TargetRvId);
        attacker.ApplySkillPacket(
            needRequest: false, target, packet.DamageTargetType, packet.DamageRadius, isMissile: true, packet.AddTargetCount);
    }

    /// <summary>
    /// The arm action holds what differs between the two overloads. It runs after the position is
    /// set and before the missile is registered and reported. Without a target the request carries
    /// UnitManager.NoUnit.
    /// </summary>
    private void Launch(UnitBaseView attacker, UnitBaseView? target, string missileName, Vector3 place, Action<MissileBaseView> arm) =>
        room.Instantiate(missileName, place, Quaternion.Identity, created =>
        {
            var missile = created.Require<MissileBaseView>();
            missile.Position = place;
            arm(missile);
            DicMissile[missile.realtimeView.RvId] = missile;
            if (missile.realtimeView.IsMine)
                RealTimeUnitEventHelper.SendGenerateMissileRequest(missile.realtimeView.RvId, RvIdOf(attacker), RvIdOf(target));
        });

    private void OpenArea(AreaBaseView area, UnitBaseView owner, int equipmentId)
    {
        var onlyGroup = !owner.IsOnPlayerSide;
        // The owner's side and the area's type together decide whom it reaches. For an owner on
        // the player side, false ^ true makes a damage area reach wild units, and false ^ false
        // makes another type reach the player side. For an owner on the other side the two results
        // are swapped.
        var reachesWild = onlyGroup ^ (area.areaType == AreaType.Damage);
        // The limit goes to the search, and the group filter works on what comes back, so it can
        // leave fewer than four. The filter is lazy and does no work on a client that does not own
        // the area.
        var targets = UnitManager.Instance!.GetNearUnitList(reachesWild, area.Position, area.Radius, MostFirstAreaTargets)
            .Where(unit => !onlyGroup || unit == owner || unit.Behaviour.OwnerUnit == owner.Behaviour);

        // A finder reports the side that it is not on.
        var layer = reachesWild ? UnitLayerType.Player : UnitLayerType.Enemy;
        area.Finder.SetLayer(layer);

        var identity = area.realtimeView;
        DicArea[identity.RvId] = area;
        GetGameManagerRPC?.SendRPC_GenerateArea(identity.RvId, area.ownerRvId, area.Object.Name, layer);
        if (identity.IsMine)
            RealTimeUnitEventHelper.SendGenerateAreaRequest(identity.RvId, area.ownerRvId, equipmentId, targets.Select(RvIdOf), onlyGroup);
    }

    private void OnGenerateAreaResponseEvent(GenerateAreaResponse packet)
    {
        var units = UnitManager.Instance;
        if (units?.GetUnitBaseView(packet.OwnerRvId) is not { } owner || units.GetUnitBaseView(packet.TargetRvId) is not { } target)
            return;

        // While the same owner has a live area of this type, a further order is only logged.
        // DicArea also holds the areas mirrored by RPC, so those count too.
        if (DicArea.Values.Any(area => area.IsAlive() && (int)area.areaType == packet.AreaType && area.ownerRvId == packet.OwnerRvId))
            RealTimeLogMgr.Info("OnGenerateAreaResponseEvent Already Exist", LogLevel.H);
        else
            GenerateArea(owner, target, packet.PrefabName, packet.EquipmentId);
    }

    /// <summary>
    /// An unknown RvId is ignored. The entry stays in DicArea until DestroyArea calls back, so an
    /// area can still be looked up while it is being destroyed.
    /// </summary>
    private void OnRemoveAreaResponseEvent(RemoveAreaResponse packet) =>
        DicArea.GetValueOrDefault(packet.RvId).OrNull()?.DestroyArea(() => DicArea.Remove(packet.RvId));
}
