/*
 * Holds the format of a party's room in one place, so that creating, searching and listing agree
 * on keys and value types. Describe writes matching values and custom properties; Query filters on
 * the former, while Boss, Members and AdmitsOwnLanguage read the latter. The title rules also live
 * here because the create popup and the party panel both apply them.
 */
using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Core.Text;
using Garnwick.Protocol;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Screens.Raids;

/// <summary>What a party's room carries: how it is described, found and read.</summary>
public static class PartyRooms
{
    public const int MostMembers = 4;

    private const int ShortestTitle = 3;

    private static int Language => (int)LocalizationManager.Instance.selectLanguage;

    /// <summary>
    /// The boss is stored twice: as P2 for Query to filter on, and as TARGET_ANIMAL for Boss to
    /// read from a listed room. P1 carries the creator's language even when the party is open to
    /// others; the restriction itself is LOCAL_ONLY.
    /// </summary>
    public static RT_CreateRoomOption Describe(string title, int bossId, bool isPrivate, bool isLocalOnly) => new()
    {
        RoomOption = new RT_RoomOption
        {
            RoomType = RoomType.Pve,
            MaxPlayerCount = MostMembers,
            Title = title,
            CreateState = isPrivate ? CreateStateType.Private : CreateStateType.Open,
            IsCreateCode = true,
            IsKeepRoom = false,
        },
        MatchingProperty = [new(MatchingPropertyValueType.P1, Language), new(MatchingPropertyValueType.P2, bossId)],
        CustomRoomProperty = new()
        {
            [RoomCustomProperty.TARGET_ANIMAL] = bossId,
            [RoomCustomProperty.LOCAL_ONLY] = isLocalOnly ? LocalizationManager.Instance.GetLanguageCode() : "",
            [RoomCustomProperty.Player] = UserManager.Instance.GetMatchingInfo().NickName,
            [RoomCustomProperty.ROOM_KIND] = (int)RoomKind.Raid,
        },
        RejoinOption = new RT_ReJoinOption { OutObjectType = OutObjectType.Keep_Alive, Start = false },
    };

    /// <summary>
    /// P1 and P2 must keep the meaning that Describe gives them. Language 2 with boss 7 gives "P1
    /// == 2 AND P2 == 7"; an argument that is false or null drops its clause.
    /// </summary>
    public static string Query(bool inOwnLanguage, int? bossId) => (inOwnLanguage, bossId) switch
    {
        (true, { } boss) => $"P1 == {Language} AND P2 == {boss}",
        (true, null) => $"P1 == {Language}",
        (false, { } boss) => $"P2 == {boss}",
        _ => "",
    };

    /// <summary>
    /// Null when the property is missing or holds anything but an int.
    /// </summary>
    public static int? Boss(this RT_RoomInfo room) =>
        room.DicCustomRoomProperty.GetValueOrDefault(RoomCustomProperty.TARGET_ANIMAL) as int?;

    /// <summary>The master first; none when the room does not say.</summary>
    public static string[] Members(this RT_RoomInfo room) =>
        (room.DicCustomRoomProperty.GetValueOrDefault(RoomCustomProperty.Player) as string)?.Split('|') ?? [];

    public static string Headcount(this RT_RoomInfo room) => $"{room.CurPlayerCount}/{room.Option.MaxPlayerCount}";

    /// <summary>
    /// A missing, non-string or zero-length value admits everyone; otherwise the stored code must
    /// equal this client's.
    /// </summary>
    public static bool AdmitsOwnLanguage(this RT_RoomInfo room) =>
        room.DicCustomRoomProperty.GetValueOrDefault(RoomCustomProperty.LOCAL_ONLY) is not string { Length: > 0 } language
        || language == LocalizationManager.Instance.GetLanguageCode();

    /// <summary>
    /// Outer spaces do not count: " ab " has length 2 and is refused. The title itself is not
    /// trimmed.
    /// </summary>
    public static bool IsLongEnough(string title) => title.Trim().Length >= ShortestTitle;

    /// <summary>
    /// The filter takes its argument by ref, but that is this method's own parameter, so the
    /// caller's title stays as it was.
    /// </summary>
    public static bool IsClean(string title) => TextFiltering.StringFiltering(ref title, isChangeFiliteringStr: false);

    public static void RefuseTitle(Action? onOk = null) =>
        AlertManager.Instance.GenerateTextMessage(Localized.Text("POPUP_RAID_PARTY_INFO_CHANGE_TITLE_FAULT"), onOk);
}
