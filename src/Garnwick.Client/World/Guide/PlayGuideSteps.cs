/*
 * Resolves a guide row against the running game: whether its goal is met, and which scene object
 * stands for it. Both are looked up anew at each call, so the answers follow the current map and
 * the player's progress.
 */
using System.Globalization;
using Garnwick.Client.Managers;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Timelines;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.World.Guide;

/// <summary>
/// Rows store the kind as a number that is cast to this enum, so the order matters: 1 is
/// WorldEvent, 3 is FastMove.
/// </summary>
public enum PlayGuideType
{
    None,
    WorldEvent,
    TimelineData,
    FastMove,
}

/// <summary>What a row of the guide table refers to on the current map.</summary>
public static class PlayGuideSteps
{
    extension(TDataPlayGuide step)
    {
        public PlayGuideType Kind => (PlayGuideType)step.PlayGuideType;

        // Missing data counts as not done. A gate is done once its position is visible in the fog
        // map, and a row of another kind stays undone.
        public bool IsDone => step.Kind switch
        {
            PlayGuideType.WorldEvent => UserManager.Instance.GetWorldEventInfo(step.Number) is { isClear: true },
            PlayGuideType.TimelineData =>
                TableDataCustom.TimelineData.Find(step.PlayGuideTypeId) is { } row && TimelineHelper.HasHistory(row.PlayHistoryId),
            PlayGuideType.FastMove => step.Target is { } gate && FogOfWarEffect.IsVisibleInMap(gate.Position),
            _ => false,
        };

        public SceneObject? Target => step.Kind switch
        {
            PlayGuideType.WorldEvent => MapManager.Instance.GetWorldEventDictionary().GetValueOrDefault(step.Number)?.TriggerTrans,
            PlayGuideType.TimelineData => TimelineManager.Instance?.GetPlayableDirectorTransform(step.PlayGuideTypeId),
            PlayGuideType.FastMove => MapManager.Instance.GetFastMoveDictionary().GetValueOrDefault(step.Number)?.Object,
            _ => null,
        };

        private int Number => int.TryParse(step.PlayGuideTypeId, CultureInfo.InvariantCulture, out var id) ? id : 0; // a goal that is not a number points at id 0
    }
}
