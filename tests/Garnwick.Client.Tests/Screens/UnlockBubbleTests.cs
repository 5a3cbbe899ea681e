/*
 * Checks the unlock bubble and the slot notice against the state of the slot quests. Quest records
 * are fed to the quest manager, the bubble is switched on, and its button, caption and labels are
 * read from the object tree. The slot quests are taken in table order, and the bubble keeps to the
 * earliest unfinished one.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tests.Managers;
using Garnwick.Core.Tables;
using Garnwick.Engine.Ui;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Tests.Screens;

public sealed class UnlockBubbleTests : ManagerTest
{
    public UnlockBubbleTests()
    {
        // Connection and event bus are set up before a test changes quests or builds the bubble.
        Connect();
        Spawn(new EventManager());
    }

    [Theory]
    [InlineData(EQuestStatus.Open, false, 0.5f)]
    [InlineData(EQuestStatus.Complete, true, 1f)]
    public void TheUnlockButtonIsPressableOnlyForAFinishedQuestAndItsCaptionFadesWhenNot(EQuestStatus status, bool isPressable, float alpha)
    {
        var row = TableDataCustom.QuestData.Values.First(row => row.QuestGroup == (int)EQuestGroup.SlotOpen);
        QuestManager.Instance.ChangeData([new QuestData { QuestId = row.Id, Status = (byte)status }]);
        var bubble = Stage.Add(new Canvas()).AddChild(new UnlockToolTipPanel());

        bubble.SetActive(true);
        Frames(1);

        // Single also fails the test when the bubble has no button named Unlock, or more than one.
        var button = bubble.SelfAndDescendants().OfType<Button>().Single(button => button.Name == "Unlock");
        Assert.Equal((isPressable, alpha), (button.Interactable, button.Caption!.Color.A));
    }

    /// <param name="fromRoom">Told by the room's count, which has already marked the quest done, or by the service's answer.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaterSlotQuestDoneFirstIsNotAnnouncedAndTheNoticeComesWithTheQuestThatThePadlockOffers(bool fromRoom)
    {
        var (first, second) = (SlotQuests[0], SlotQuests[1]);
        var notices = Spawn(new QuestNoticeManager());
        Frames();
        var bubble = Stage.Add(new Canvas()).AddChild(new UnlockToolTipPanel());
        var unlock = bubble.SelfAndDescendants().OfType<Button>().Single(button => button.Name == "Unlock");
        QuestManager.Instance.ChangeData([new QuestData { QuestId = first, Status = (byte)EQuestStatus.Open, Value = 2 }]);

        // The second quest is finished while the first stands at 2, so the bubble must still show
        // 2 out of the first quest's goal, with no notice and a dead button.
        Complete(second, Goal(second));
        bubble.SetActive(true);
        Frames(1);
        Assert.Equal((null, false), (notices.Showing, unlock.Interactable));
        Assert.Contains(bubble.SelfAndDescendants().OfType<Label>(), label => label.Text.EndsWith($"(<color=#ffcd00>2</color>/{Goal(first)})"));

        // The bubble is switched off during the change and on again after it, so the button is
        // checked on a fresh opening.
        bubble.SetActive(false);
        Complete(first, Goal(first));
        bubble.SetActive(true);
        Frames(1);
        Assert.Equal((Localized.Text("ALERT_SYSTEM_ANIMAL_SLOT_OPEN"), true), (notices.Showing, unlock.Interactable));

        static int Goal(int quest) => TableDataCustom.QuestData[quest].QuestEndValue;

        void Complete(int quest, int value)
        {
            if (!fromRoom)
            {
                // On this path the test adds no notice itself, so the expected one has to follow
                // from the data change alone.
                QuestManager.Instance.ChangeData([new QuestData { QuestId = quest, Status = (byte)EQuestStatus.Complete, Value = value }]);
                return;
            }

            var row = TableDataCustom.QuestData[quest];
            // The room's counter names no quest, only an end id and a completion type; the manager
            // finds the quests it completes, and those are passed on to the notices.
            var counter = new Protocol.Game.QuestInfo
            {
                EndId = row.QuestEndId, QuestType = TableDataCustom.QuestType[row.QuestType].QuestCompleteType, Count = value,
            };
            Assert.True(QuestManager.Instance.ChangeRealTimeSyncData(counter, out var completed));
            Array.ForEach(completed, each => notices.AddNotice(each.QuestId));
        }
    }

    /// <summary>
    /// Ids come in table order, and the test above needs at least two of them.
    /// </summary>
    private static int[] SlotQuests =>
        [.. TableDataCustom.QuestData.Values.Where(row => row.QuestGroup == (int)EQuestGroup.SlotOpen).Select(row => row.Id)];
}
