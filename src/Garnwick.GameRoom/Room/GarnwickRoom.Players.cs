namespace Garnwick.GameRoom.Room;

// Who is in the room. Names and user ids outlive a player's stay, because that player's druid does.
public sealed partial class GarnwickRoom
{
    private readonly OrderedDictionary<string, ulong> dicUserIdToSessionId = [];
    private readonly Dictionary<ulong, string> dicPlayerName = [];

    public OrderedDictionary<ulong, PlayerStatus> DicPlayerStatus { get; } = [];

    /// <returns>The session of the user's latest join; 0 when there was none.</returns>
    public ulong GetPlayerSessionId(string userId) => dicUserIdToSessionId.GetValueOrDefault(userId);

    public string GetPlayerUserId(ulong sessionId) => dicUserIdToSessionId.FirstOrDefault(user => user.Value == sessionId).Key ?? "";

    public string? GetPlayerName(ulong sessionId) => dicPlayerName.GetValueOrDefault(sessionId);

    public ulong SessionOf(DruidStatus druid) => GetPlayerSessionId(druid.OwnerUserId);

    public void RenamePlayer(ulong sessionId, string name)
    {
        if (dicPlayerName.ContainsKey(sessionId))
            dicPlayerName[sessionId] = name;
    }

    private void AddSessionPlayerData(ulong sessionId, RT_LoadPlayerData loadPlayerData, string userName, string userId)
    {
        Saves.Register(sessionId, loadPlayerData);
        dicPlayerName[sessionId] = userName;
        dicUserIdToSessionId[userId] = sessionId;
        DicPlayerStatus.TryAdd(sessionId, new PlayerStatus());
    }
}
