/*
 * Keeps this device's badge lists and chosen region in Preferences and passes the sound switches
 * on to SoundSettings. Each list is stored as JSON under its own key, read by ReadList and written
 * by the generic SetLocalAnimalNotiList. The relic and skin lists are also held in static fields,
 * while the animal and notice lists are read afresh at each call. A setter overwrites the whole
 * stored list, so to add one entry a caller reads the list, extends it and passes it back.
 */
using System.Text.Json;
using Garnwick.Client.Foundation.Sound;

namespace Garnwick.Client.World.Session;

// What this device remembers: which things wear a "new" badge, the chosen region and the sound switches.
public sealed partial class UserDataHelper
{
    public const string REGION_MATCH_ID = "RTMATCHID";

    private const string RelicsKey = "RelicItemNotiList";
    private const string SkinsKey = "EquipmentSkinNotiList";
    private const string AnimalsKey = "NormalAnimalNotiList";
    private const string NoticesKey = "NormalNoticeNotiList";

    private static List<int>? listRelicNoti;
    private static List<int>? listEquipSkinNoti;

    public static bool BGMStatus
    {
        get => SoundSettings.BGMStatus;
        set => SoundSettings.BGMStatus = value;
    }

    public static bool SFXStatus
    {
        get => SoundSettings.SFXStatus;
        set => SoundSettings.SFXStatus = value;
    }

    public static string GetSelectedRegionMatchId() => Preferences.GetString(REGION_MATCH_ID);

    public static void SetSelectedRegionMatchId(string id) => Preferences.SetString(REGION_MATCH_ID, id);

    /// <summary>Drops the badge lists held in memory, so that they are read from the preferences again, as at a fresh start.</summary>
    internal static void ForgetCachedLists() => (listRelicNoti, listEquipSkinNoti) = (null, null);

    public static bool IsNotiIconActiveRelic(int relicId) => (listRelicNoti ?? GetLocalRelicList()).Contains(relicId);

    /// <summary>
    /// Reads the preferences at each call and replaces the cached list, unlike the skin list below,
    /// which is read only while its cache is null.
    /// </summary>
    public static List<int> GetLocalRelicList() => listRelicNoti = GetLocalNotiList(RelicsKey);

    /// <summary>
    /// The cache keeps the caller's own list, so a later edit to it shows in the badge check but is
    /// not stored until this is called again.
    /// </summary>
    public static void SetLocalRelicNotiList(List<int> list) => SetLocalAnimalNotiList(RelicsKey, listRelicNoti = list);

    public static bool IsNotiIconActiveEquipSkin(int id) => GetLocalEquipSkinNotiList().Contains(id);

    public static List<int> GetLocalEquipSkinNotiList() => listEquipSkinNoti ??= GetLocalNotiList(SkinsKey);

    public static void SetLocalEquipSkinNotiList(List<int> list) => SetLocalAnimalNotiList(SkinsKey, listEquipSkinNoti = list);

    public static List<int> GetLocalAnimalNotiList() => GetLocalNotiList(AnimalsKey);

    public static void SetLocalAnimalNotiList(List<int> list) => SetLocalAnimalNotiList(AnimalsKey, list);

    /// <summary>The notices already read.</summary>
    public static List<string> GetLocalNormalNoticeNotiList() => GetLocalNotiListString(NoticesKey);

    public static void SetLocalNormalNoticeNotiList(List<string> list) => SetLocalAnimalNotiList(NoticesKey, list);

    public static List<int> GetLocalNotiList(string key) => ReadList<int>(key);

    public static List<string> GetLocalNotiListString(string key) => ReadList<string>(key);

    public static void SetLocalAnimalNotiList<T>(string key, List<T> list) => Preferences.SetString(key, JsonSerializer.Serialize(list));

    private static List<T> ReadList<T>(string key)
    {
        try
        {
            // A missing or empty text, the JSON text null and, through the catch, malformed JSON
            // all give a new empty list, so callers need no null check.
            return Preferences.GetString(key) is { Length: > 0 } text ? JsonSerializer.Deserialize<List<T>>(text) ?? [] : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
