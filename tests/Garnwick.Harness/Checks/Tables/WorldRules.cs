/*
 * Checks the rows of the world, event, field object, script, timeline and guide tables against
 * each other and against what play can do with them. Apply is the way in: it walks the worlds and
 * event types itself, hands each event to CheckEvent, then runs CheckFieldObjects and CheckStory.
 * Each loop gets a row together with its RowAudit, and findings go to that audit, so the methods
 * return nothing and share no state of their own.
 */
using System.Text.RegularExpressions;
using Garnwick.Core.Tables.Rows;
using Garnwick.Protocol;
using static Garnwick.Core.Tables.TableDataCustom;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Worlds, their events and field objects, the guide and the story.</summary>
public static partial class WorldRules
{
    private const int OreThatBlocksAll = 2;
    /// <summary>
    /// The three kinds run from 1 to 3 without a gap, and the default arm in CheckStory uses the
    /// first and last as its range. A new kind must extend the run and get an arm of its own.
    /// </summary>
    private const int GuideToEvent = 1;
    private const int GuideToTimeline = 2;
    private const int GuideToWaypoint = 3;

    public static void Apply(Audit audit)
    {
        foreach (var (row, check) in audit.Rows(WorldData))
        {
            check.Text(row.Id);
            check.MayRefer(row.RaidBossCharacterId, RaidInfo);
            check.MayRefer(row.FieldBossCharacterId, CharacterInfo);
            // Comparing the two truths tests both directions: a Raid name without a raid boss
            // fails, and so does a raid boss in a world whose Id lacks Raid. Contains heeds case,
            // so "raid" does not count.
            check.That(row.Id.Contains("Raid") == (row.RaidBossCharacterId != RowAudit.None), "Only raid worlds have Raid in their name.");
            // The row counts itself, so 1 means unique. CheckStory looks worlds up by this Index.
            check.That(WorldData.Values.Count(world => world.Index == row.Index) == 1, "Another world has this Index.");
            check.That(Colour().IsMatch(row.NightColor) && Colour().IsMatch(row.NightPlayerLightColor), "Colours are six hex digits.");
        }

        foreach (var (row, check) in audit.Rows(WorldEventType))
        {
            check.Text($"WORLDEVENT_TYPE_TITLE_{row.Id}", "Its title");
            check.That(row.EventRange > row.StartRange || row.Id == (int)EWorldEventType.Protect, "It would fail as soon as it starts.");
            // Only a Survival row with a TimeLimit of 0 or less fails. CheckEvent in turn excuses
            // Survival from having a ClearValue.
            check.That(row.TimeLimit > 0 || row.Id != (int)EWorldEventType.Survival, "Survival ends only by its TimeLimit.");
        }

        foreach (var (row, check) in audit.Rows(WorldEventData))
            CheckEvent(row, check);
        CheckFieldObjects(audit);
        CheckStory(audit);
    }

    private static void CheckEvent(TDataWorldEventData row, RowAudit check)
    {
        // The cast takes any number, even one the enum has no name for, so an unknown type is left
        // to the reference check that follows.
        var type = (EWorldEventType)row.WorldEventType;
        check.Refers(row.WorldEventType, WorldEventType);
        check.Parallel([row.TargetId, row.TargetValue]);
        check.Parallel([row.RewardId, row.RewardValue]);
        check.MayRefer(row.TargetId, CharacterInfo);
        check.MayRefer(row.RewardId, ItemList);
        check.MayRefer(row.ScriptsId, ScriptsData);
        check.Text(row.Info_LangId);
        // The Protect check below reads null as an empty list, for which All is true, so a missing
        // TargetId has to be caught here.
        check.That(row.TargetId is not null, "It spawns nothing.");
        // The pattern wants exactly one element: [3] passes, while null, [], [0] and [3, 5] fail.
        check.That(type == EWorldEventType.Survival || row.ClearValue is [> 0], "ClearValue must be one number above 0.");
        if (row.PlayableTimelineName != "")
            check.Refers(row.PlayableTimelineName, TimelineData);

        // Only a tameable animal can be rescued, and the event's own never are.
        if (type == EWorldEventType.Protect)
            check.That((row.TargetId ?? []).All(ReachRules.Tameable().Contains), "No area spawns its TargetId tameable.");
    }

    private static void CheckFieldObjects(Audit audit)
    {
        foreach (var (row, check) in audit.Rows(DiamondOre))
        {
            check.That(row.RewardType != OreThatBlocksAll, "This RewardType cannot be mined, and keeps all other ores away.");
            check.Parallel([row.ItemType, row.ItemValueMin, row.ItemValueMax]);
            check.Ordered(row.ItemValueMin, row.ItemValueMax);
            check.MayRefer(row.ItemType, ItemList);
        }

        foreach (var (row, check) in audit.Rows(Campfire))
        {
            check.Parallel([row.ItemType, row.ItemValue]);
            check.MayRefer(row.ItemType, ItemList);
            check.Within(row.HealTimeValue, 1, row.ActiveTime);
        }

        foreach (var (row, check) in audit.Rows(FastMoveInfo))
            check.That(row.PriceItemType == KnownIds.Gold, "The map takes only gold.");
    }

    private static void CheckStory(Audit audit)
    {
        foreach (var (row, check) in audit.Rows(Tutorial))
            check.Text(row.Text_langId);
        foreach (var (row, check) in audit.Rows(ScriptsData))
        {
            check.Text(row.Text_langId);
            check.That(row.Type is 1 or 2, "With a Type other than 1 or 2 the game stays paused on this line.");
        }

        foreach (var (row, check) in audit.Rows(TimelineData))
        {
            check.MayRefer(row.EndScript, ScriptsData);
            check.Refers(row.PlayHistoryId, PlayHistoryData);
        }

        foreach (var (row, check) in audit.Rows(PlayGuide))
        {
            check.Text(row.PlayGuideLangId);
            check.That(WorldData.Values.Any(world => world.Index == row.WorldIndex), $"No world has the Index {row.WorldIndex}.");
            // The id is text because timelines are looked up by name, events and waypoints by
            // number. Text that is no number becomes 0, which the numeric arms then look up like
            // any other id.
            var goal = int.TryParse(row.PlayGuideTypeId, out var number) ? number : 0;
            // The arms run for their checks, and the result is discarded. Only a kind outside 1 to
            // 3 reaches the default arm, so its range check reports it.
            _ = row.PlayGuideType switch
            {
                GuideToEvent => check.Refers(goal, WorldEventData, nameof(row.PlayGuideTypeId)),
                GuideToTimeline => check.Refers(row.PlayGuideTypeId, TimelineData),
                GuideToWaypoint => check.Refers(goal, FastMoveInfo, nameof(row.PlayGuideTypeId)),
                _ => check.Within(row.PlayGuideType, GuideToEvent, GuideToWaypoint),
            };
        }
    }

    /// <summary>
    /// Six digits and no leading sign: "7C9A6A" matches, "#7C9A6A" does not.
    /// </summary>
    [GeneratedRegex("^[0-9A-Fa-f]{6}$")]
    private static partial Regex Colour();
}
