using Garnwick.Client.Foundation.Events;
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

        var button = bubble.SelfAndDescendants().OfType<Button>().Single(button => button.Name == "Unlock");
        Assert.Equal((isPressable, alpha), (button.Interactable, button.Caption!.Color.A));
    }
}
