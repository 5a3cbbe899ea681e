using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.Tutorial;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Tests.Tutorial;

/// <summary>Lessons over the real screens, for a player with something left to do.</summary>
public sealed class FeatureLessonTests : ManagerTest
{
    private const int Unlock = 201;
    private const int Rabbit = 51001;

    public FeatureLessonTests()
    {
        Connect();
        Spawn(new EventManager());
    }

    /// <summary>
    /// The unlock row waits for the press on its stand-in; while the hero screen answers, the row's own step stays over it, and
    /// the screen's refresh of the red dots moves the lesson on.
    /// </summary>
    [Fact]
    public void TheUnlockRowWaitsForItsPressAndGoesOnWithTheScreensAnswer()
    {
        Assert.Null(CharacterManager.Instance.GetCharacter(Rabbit));
        Managers.QuestManager.ChangeData([new QuestData { QuestId = (Rabbit * 100) + 1, Status = (byte)EQuestStatus.Complete }]);
        var panel = PanelTutorialHero.Build();
        Stage.Add(panel.Object);
        panel.RowFinished += () => Trace.Add("next");
        panel.PlayTutorial(new TDataTutorial
        {
            Id = 2003, Text_langId = PanelTutorial.NoText, TextKind = PanelTutorial.NoSpeaker, Type = Unlock, Values = [Rabbit], ObjectId = Unlock,
        });

        Seconds(3);
        Saw("");
        panel.OnClickUnLock();
        Frames(3);
        Assert.Equal(Unlock, panel.tutorialObject?.id);
        Saw("");

        EventManager.Raise(eEvent.REFRESH_NOTICE_ICON);
        Frames(2);
        Saw("next");
    }
}
