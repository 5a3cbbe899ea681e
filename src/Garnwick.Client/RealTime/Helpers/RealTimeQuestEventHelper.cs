namespace Garnwick.Client.RealTime;

/// <summary>
/// Kept for quest messages of the room, of which there are none: quests are claimed from the game service, so the
/// event manager does not create this helper, and it registers, raises and sends nothing.
/// </summary>
public sealed class RealTimeQuestEventHelper : RealTimeEventHelper
{
    public override void Init(ClientEventHandler handler) { }

    public void QuestGetRewardResponse() { }

    public static void SendQuestGetReward(int questId) { }
}
