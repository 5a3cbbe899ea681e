using Garnwick.Core.Timing;

namespace Garnwick.GameRoom.Rules;

/// <summary>The rules of play: attacks, damage, death, taming, loot and revival. A raid overrides the virtual ones.</summary>
public partial class GarnwickRoomDataBaseController
{
    private DateTime? pauseTime;

    public GarnwickRoomDataBaseController(GarnwickRoom room)
    {
        CustomRoom = room;
        Effects = new CombatEffects(room, this);
        NearTargets = new NearTargetReports(room, this);
        AnimalSkills = new AnimalSkills(room, this);
        RelicSkills = new RelicSkills(room, this);
        FreezeChecks = new FreezeChecks(room, this);
    }

    public CombatEffects Effects { get; }
    public NearTargetReports NearTargets { get; }
    public AnimalSkills AnimalSkills { get; }
    public RelicSkills RelicSkills { get; }
    public FreezeChecks FreezeChecks { get; }

    protected GarnwickRoom CustomRoom { get; }
    protected RealTimeRoomBuffHandler Buffs => CustomRoom.BuffHandler;
    protected SaveRecords Saves => CustomRoom.Saves;

    /// <summary>Any player's pause holds the whole room. The resume tells the clients how long it lasted.</summary>
    public virtual void PlayerPauseStatusRequest(ulong sessionId, PlayerStatusRequest request)
    {
        if (CustomRoom.HasKindProperty(RoomKind.Game))
            CustomRoom.IsRoomPause = request.PauseStatus;

        var now = GameClock.UtcNow;
        if (request.PauseStatus)
        {
            pauseTime ??= now;
            CustomRoom.TIMER.PauseAllTimer();
            return;
        }

        var paused = now - (pauseTime ?? now);
        pauseTime = null;
        CustomRoom.TIMER.ResumeAllTimer();
        CustomRoom.Send(
            GamePacketId.PlayerStatusResumeOffsetTimeRes,
            new PlayerStatusResumeOffsetTimeResponse { PauseOffsetTime = (float)paused.TotalSeconds });
    }

    /// <summary>Only a raid hands the master's role over.</summary>
    public virtual void ChangeMasterInRaidRequest(ulong sessionId)
    {
    }

    /// <summary>Only a raid pays for its boss.</summary>
    protected virtual void ClearRaidBossRewardItem(int animalId, double clearTime)
    {
    }
}
