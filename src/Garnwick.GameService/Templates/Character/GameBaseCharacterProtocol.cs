/*
 * Offers the framework's character requests as typed methods that all end in the inherited Send.
 * The constructor registers each request with its response as remote only, then empties
 * MessageControllers, so this object can send but leaves the handling of remote answers to the
 * game's own template.
 */
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Templates.Character;

/// <summary>The framework's generic character requests. The game uses those of its own template.</summary>
public sealed class GameBaseCharacterProtocol : ProtocolBase
{
    public GameBaseCharacterProtocol(ClientSession? session = null, string serverAddr = "") : base(session, serverAddr)
    {
        // These calls have to come before the clear below: a clear placed above them would miss
        // whatever they add.
        Register<CharacterInfoRequest, CharacterInfoResponse>(Route.RemoteOnly);
        Register<CharacterUpgradeRequest, CharacterUpgradeResponse>(Route.RemoteOnly);
        Register<CreateCharacterRequest, CreateCharacterResponse>(Route.RemoteOnly);
        Register<EquipCostumeRequest, EquipCostumeResponse>(Route.RemoteOnly);
        Register<SelectCharacterRequest, SelectCharacterResponse>(Route.RemoteOnly);
        Register<CharacterRankingInfoRequest, CharacterRankingInfoResponse>(Route.RemoteOnly);

        // The game's own template uses the same ids and receives every remote answer.
        MessageControllers?.Clear();
    }

    /// <summary>
    /// The result of Send is returned unchanged. The callback may be null, and the response passed
    /// to it may be null too, so a callback must test it before reading fields.
    /// </summary>
    public bool CharacterInfoReq(CharacterInfoRequest request, Action<CharacterInfoResponse?>? callback) => Send(request, callback);

    public bool CharacterUpgradeReq(CharacterUpgradeRequest request, Action<CharacterUpgradeResponse?>? callback) =>
        Send(request, callback);

    public bool CreateCharacterReq(CreateCharacterRequest request, Action<CreateCharacterResponse?>? callback) => Send(request, callback);

    public bool EquipCostumeReq(EquipCostumeRequest request, Action<EquipCostumeResponse?>? callback) => Send(request, callback);

    public bool SelectCharacterReq(SelectCharacterRequest request, Action<SelectCharacterResponse?>? callback) => Send(request, callback);

    public bool CharacterRankingInfoReq(CharacterRankingInfoRequest request, Action<CharacterRankingInfoResponse?>? callback) =>
        Send(request, callback);
}
