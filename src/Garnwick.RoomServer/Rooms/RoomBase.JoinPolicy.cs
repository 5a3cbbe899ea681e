using Garnwick.Protocol.Rooms;
using Google.Protobuf;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.RoomServer.Rooms;

public sealed partial class RoomBase
{
    private RoomBaseState previousState;

    // A room that closed only because it was full opens again when a place is free; one closed on request does not.
    private bool isClosedOnRequest;

    internal CreateStateType JoinMode()
    {
        var mode = State == RoomBaseState.Close && !isClosedOnRequest ? previousState : State;
        if (mode is RoomBaseState.Open or RoomBaseState.Private)
            return mode == RoomBaseState.Open ? CreateStateType.Open : CreateStateType.Private;

        if (State != RoomBaseState.Close || !isClosedOnRequest)
            LogMgr.SysError("No Way:GetCustomRoomState");
        return CreateStateType.Close;
    }

    internal void OpenJoin()
    {
        if (State is not (RoomBaseState.Private or RoomBaseState.Close))
            return;

        Announce(IsFull ? State : RoomBaseState.Open, G_C_OPEN_JOIN, new G_C_Open_Join(), movesSets: !IsFull);
        CallHook("_OpenJoin", nameof(CustomRoom.OnOpenJoin), game => game.OnOpenJoin());
    }

    internal void PrivateJoin()
    {
        if (State is not (RoomBaseState.Open or RoomBaseState.Close) || !Option.IsCreateCode)
            return;

        Announce(IsFull ? State : RoomBaseState.Private, G_C_PRIVATE_JOIN, new G_C_Private_Join(), movesSets: !IsFull);
        CallHook("_PrivateJoin", nameof(CustomRoom.OnPrivateJoin), game => game.OnPrivateJoin());
    }

    internal void CloseJoin()
    {
        isClosedOnRequest = IsPlaying;
        if (State is not (RoomBaseState.Open or RoomBaseState.Private))
            return;

        Announce(RoomBaseState.Close, G_C_CLOSE_JOIN, new G_C_Close_Join());
        CallHook("_CloseJoin", nameof(CustomRoom.OnCloseJoin), game => game.OnCloseJoin());
    }

    internal void SwitchReJoin(bool on)
    {
        if (IsPlaying)
            rejoinOption.Start = on;
    }

    private void EnterFirstState()
    {
        var asked = Option.CreateState switch
        {
            CreateStateType.Open => RoomBaseState.Open,
            CreateStateType.Private => RoomBaseState.Private,
            _ => RoomBaseState.Close,
        };
        Enter(IsFull ? RoomBaseState.Close : asked);
        previousState = asked;
    }

    private void ReopenIfPlaceIsFree()
    {
        var reopens = State == RoomBaseState.Close && !isClosedOnRequest && !IsFull && Members.Sessions.Count > 0;
        Enter(reopens ? previousState : State, movesSets: reopens);
    }

    // The notice goes out between the published change and the room's own, as every join-policy step has it.
    private void Announce(RoomBaseState state, SystemPacketId noticeId, IMessage notice, bool movesSets = true)
    {
        Publish(state, movesSets);
        Members.Broadcast(noticeId, notice);
        TakeOn(state);
    }

    /// <summary>Takes on a state, which may be the present one, and shows it to matching.</summary>
    /// <param name="movesSets">Whether the step is one that opens, closes or hides the room, rather than one that only republishes it.</param>
    private void Enter(RoomBaseState state, bool movesSets = true)
    {
        Publish(state, movesSets);
        TakeOn(state);
    }

    /// <summary>Shows matching the state that the room is about to take on.</summary>
    private void Publish(RoomBaseState state, bool movesSets = true)
    {
        PublishedState = state;
        Listing.Update(movesSets);
    }

    private void TakeOn(RoomBaseState state)
    {
        if (state == State)
            return;

        (previousState, State) = (State, state);
        isClosedOnRequest &= state is not (RoomBaseState.Open or RoomBaseState.Private);
    }
}
