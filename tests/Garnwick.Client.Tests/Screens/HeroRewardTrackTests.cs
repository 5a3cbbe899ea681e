/*
 * Checks how a hero's reward track answers to the status of its level rewards. The rewards are
 * quests, so the test sets their status in the quest manager and calls SetAlphaUpgradeReward,
 * which reads it anew.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Managers;
using Garnwick.Engine.Ui;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Tests.Screens;

public sealed class HeroRewardTrackTests : ManagerTest
{
    private const int HeroRabbit = 51001;

    public HeroRewardTrackTests()
    {
        Connect();
        Spawn(new EventManager());
    }

    [Fact]
    public void ALockedRewardLeavesTheTrackAsItWas()
    {
        var rewards = GameStaticUtil.LevelRewardsOf(HeroRabbit).OrderBy(row => row.Id).ToList();
        var canvas = Stage.Add(new Canvas());
        var track = canvas.AddChild(new HeroRewardTrack(canvas, canvas, () => { }));

        SetAll(EQuestStatus.Close);
        track.SetAlphaUpgradeReward(HeroRabbit);
        Assert.False(track.Interactable);
        SetAll(EQuestStatus.Complete);
        track.SetAlphaUpgradeReward(HeroRabbit);
        Assert.True(track.Interactable);

        // Close made the track unpressable and Complete made it pressable. Lock changes neither
        // way, so the value from Complete remains; the order of these steps therefore matters.
        SetAll(EQuestStatus.Lock);
        track.SetAlphaUpgradeReward(HeroRabbit);
        Assert.True(track.Interactable);

        // Gives all level rewards of the hero the same status, so no single row decides the
        // result.
        void SetAll(EQuestStatus status) => QuestManager.Instance.ChangeData(
            [.. rewards.Select(row => new QuestData { QuestId = row.Id, Status = (byte)status })]);
    }
}
