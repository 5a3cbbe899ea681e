/*
 * Names analytics events, builds their parameters and passes them to EventLogManager. Most go
 * through Send, which drops them until Initialize has been called. A field exit takes one of two
 * paths by its reason: it is sent at once, or written to local save data, from which
 * SendStoredEvent later sends and clears it.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.World.Loading;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Foundation.Analytics;

/// <summary>Turns moments of play into analytics events, each a name and a list of alternating keys and values.</summary>
public sealed class GameEventManager : ManagerSingleton<GameEventManager>
{
    private const string FieldExit = "field_exit";
    private const string AdCompleted = "ad_completed";

    private bool isInit;

    public enum AdPlace
    {
        RelicA = 0,
        RelicB = 1,
        Well = 2,
        AnimalCare = 3,
        DiamondOre = 4,
    }

    public static object?[] AdParams() => ["ad_type", "rewardedVideo", "tier", 0];

    /// <summary>
    /// The shared pairs are spread into the list, not nested, to keep keys and values alternating:
    /// "well" gives placement, well, ad_type, rewardedVideo, tier, 0.
    /// </summary>
    public static object?[] AdParams(string place) => ["placement", place, .. AdParams()];

    /// <summary>
    /// The last arm serves AnimalCare and every value without an arm, so a new place reports as
    /// "animal_care" until it gets its own.
    /// </summary>
    public static string GetPlaceStr(AdPlace place) => place switch
    {
        AdPlace.RelicA => "gacha_normal",
        AdPlace.RelicB => "gacha_rare",
        AdPlace.Well => "well",
        AdPlace.DiamondOre => "diamond_ore",
        _ => "animal_care",
    };

    /// <summary>Sends, once, the field exit that the last run could only store.</summary>
    public static void SendStoredEvent()
    {
        if (GameStaticUtil.GetLocalSaveData_EventLog is not { } stored)
            return;
        // An entry without parameters is not sent, but it is still cleared. Clearing comes last,
        // so an entry whose sending throws is kept.
        if (stored.parameters is not null)
            EventLogManager.Instance.Event(stored.eventName, stored.parameters);
        GameStaticUtil.ClearLocalSaveData_EventLog();
    }

    /// <summary>Until this is called, most events are dropped.</summary>
    public void Initialize() => isInit = true;

    public void SendEventFieldEnter(int world) => Send("field_enter", "world_id", world);

    /// <summary>Only fields count. An exit that the game may not survive is stored for the next start instead of sent.</summary>
    public void SendEventFieldExit(FieldExitReason reason, string worldId, Vector3 playerPosition)
    {
        var world = TableDataCustom.WorldData.Find(worldId);
        // The flag is checked here as well as in Send, because the storing branch below does not
        // pass through Send. An unknown world id finds null, which fails the pattern and ends the
        // call too.
        if (!isInit || world is not { RaidBossCharacterId: -1, Id: not WorldManager.Village })
            return;

        // The casts cut towards zero and the height is left out: X 12.9 and Z -3.7 give "(12,
        // -3)".
        var position = FormattableString.Invariant($"({(int)playerPosition.X}, {(int)playerPosition.Z})");
        var reasonText = reason.ToString().ToLowerInvariant();
        object?[] parameters = ["world_id", world.Index, "player_position", position, "reason", reasonText];
        var said = FormattableString.Invariant($"world[{world.Index}] player_position[{position}] reason[{reasonText}]");
        if (reason is FieldExitReason.Quit or FieldExitReason.Disconnected or FieldExitReason.Error)
        {
            TaliqDebug.Log($"[LocalSaveData_EventLog] {said}");
            GameStaticUtil.SetLocalSaveData_EventLog(FieldExit, parameters);
        }
        else
        {
            TaliqDebug.Log($"[SendEventLogFieldExit] {said}");
            Send(FieldExit, parameters);
        }
    }

    public void SendEventPause(bool pause) => Send(pause ? "session_pause" : "session_resume");

    public void SendEventShop(bool enter) => Send(enter ? "shop_enter" : "shop_exit");

    public void SendEventAdLoad() => Send("ad_load", AdParams());

    /// <summary>
    /// Goes straight to EventLogManager, so unlike the longer overload it does not wait for
    /// Initialize.
    /// </summary>
    public void SendEventAdComplete(AdPlace place) => EventLogManager.Instance.Event(AdCompleted, "placement", GetPlaceStr(place));

    public void SendEventAdComplete(
        AdPlace place, string adUnitIdentifier, string adFormat, string creativeIdentifier, string networkName, string networkPlacement,
        string placement, double revenue, string revenuePrecision) => Send(
        AdCompleted, "placement", GetPlaceStr(place), "adunit_id", adUnitIdentifier, "adunit_format", adFormat, "id", creativeIdentifier,
        "publisher_revenue", revenue, "network_name", networkName, "network_placement_id", networkPlacement, "adunit_id", placement,
        "precision", revenuePrecision);

    protected override void OnPause(bool paused) => SendEventPause(paused);

    /// <summary>
    /// An array passed as the only argument after the name becomes the parameter list itself, which
    /// lets callers hand over AdParams() or a ready-made list. With no arguments the list is empty.
    /// </summary>
    private void Send(string eventName, params object?[] parameters)
    {
        if (isInit)
            EventLogManager.Instance.Event(eventName, parameters);
    }
}
