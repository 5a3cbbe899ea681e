using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;

namespace Garnwick.Client.World.FieldObjects;

/// <summary>Keeps the things of one kind that the room puts near the druid, by guid, and asks it to drop those left far behind.</summary>
public abstract class RoomObjectManager<TSelf, TObject> : InGameSingleton<TSelf>
    where TSelf : RoomObjectManager<TSelf, TObject>
    where TObject : Component
{
    private const float FarCheckSeconds = 3;
    private const float FarDistance = 60;

    private readonly Dictionary<string, TObject> placed = [];

    public IReadOnlyDictionary<string, TObject> Placed => placed;

    /// <summary>Builds the template at a free spot just out of the druid's sight.</summary>
    protected TObject Place(string guid, Template template)
    {
        var map = MapManager.Instance;
        var spot = GameHelper.GetMapObjectSpawnPosition(
            [.. placed.Values.Select(each => each.Object)],
            GameManager.Instance?.Player?.Position ?? map.GetPlayerSpawnPos(),
            TouchPad.Instance?.Direction ?? Vector2.Zero,
            point => map.GetGridSpawnMonsterType(point) != MapManager.None);
        return placed[guid] = template.Spawn(null, spot).Require<TObject>();
    }

    protected void Forget(string guid) => placed.Remove(guid);

    protected abstract void AskToRemove(IEnumerable<TObject> far);

    protected override void OnStart() => StartRoutine(CheckFarAway());

    private IEnumerator<Wait> CheckFarAway()
    {
        while (true)
        {
            yield return Wait.Seconds(FarCheckSeconds);
            if (RealTimeInfo.IS_IN_ROOM && GameManager.Instance?.Player is { } druid)
                AskToRemove(placed.Values.Where(each => Vector3.Distance(each.Position, druid.Position) > FarDistance));
        }
    }
}
