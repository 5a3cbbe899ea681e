using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.Tutorial;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Input;
using Garnwick.Engine.Ui;

namespace Garnwick.Client.Tests.Tutorial;

/// <summary>The first lesson's rows, on a panel of their own without step objects.</summary>
public sealed class BasicLessonStepTests : UnitTest
{
    private readonly PanelTutorialBasic panel = PanelTutorialBasic.Build();

    public BasicLessonStepTests()
    {
        var canvas = Stage.Add(new Canvas("UICanvas"));
        canvas.AddChild(panel.Object);
        panel.RowFinished += () => Trace.Add($"next at {Time.Scale}");
    }

    // The rewards rise into view on their own; nothing turns or shines behind them.
    [Fact]
    public void TheRewardsRowHasNoRaysBehindIt() =>
        Assert.DoesNotContain(panel.Object.GetAllInChildren<Image>(includeInactive: true), image => image.Sprite == Skin.Rays);

    // Without a step object there is no arrow to lead the player, so the fight's wait ends after its half second of
    // gathering, wild animals or not; the next row is asked for first, and only then does the field stand still.
    [Fact]
    public void AFightWithoutAStepObjectEndsAfterItsGatheringAndTheNextRowStartsBeforeTheFieldStops()
    {
        Animal(Rabbit, 3, 3);
        Animal(Rabbit, -3, 3);
        panel.PlayTutorial(Row(BasicStep.Battle, Rabbit, 2, 1, 0, 0));

        Seconds(0.4);
        Saw("");
        Seconds(0.2);
        Saw("next at 1");
        Assert.Equal(0, Time.Scale);
    }

    // The row that shows the sale closes whatever screen is on top once the player has tapped, and moves on.
    [Fact]
    public void TheSaleRowClosesTheTopScreenAfterATap()
    {
        var screen = Stage.Add(new SceneObject("Sell")).Add(new UIBase());
        UIManager.Instance.AddUI(screen, () => Trace.Add("closed"));
        panel.PlayTutorial(Row(BasicStep.ShowSelling, Rabbit));

        Seconds(0.2);
        Saw("");
        Tap();
        Saw("closed next at 1");
    }

    // The stand-in of the keeper's close button closes his screen, and moves on, whatever cell the step shows.
    [Fact]
    public void TheCloseButtonsStandInClosesTheKeepersScreenAndMovesOn()
    {
        Stage.Add(AnimalNormalManagementPanel.Build());
        var screen = Stage.Add(new SceneObject("Keeper")).Add(new UIBase());
        UIManager.Instance.AddUI(screen, () => Trace.Add("closed"));
        panel.PlayTutorial(Row(0));
        Frames();

        panel.OnClickClosePanel();
        Frames();
        Saw("closed next at 1");
    }

    // The hint on the stick shows a finger resting on its knob: nothing of it moves.
    [Fact]
    public void TheWalkingHintStandsStill()
    {
        panel.Init();
        var hint = (Widget)panel.GetObject((int)BasicStep.WalkToAnimals)!.objTouchPad!;
        hint.SetActive(true);
        var places = new HashSet<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            places.Add(string.Join(' ', hint.GetAllInChildren<Widget>().Select(part => part.Y)));
            Frames();
        }

        Assert.Single(places);
    }

    // The animal keeper's screen opens under the lesson, which must stay drawn over it.
    [Fact]
    public void OnTheWayToTheKeeperTheLessonIsDrawnOverTheScreenThatOpens()
    {
        panel.PlayTutorial(Row(BasicStep.WalkToAnimals));
        Frames(2);
        panel.Object.Parent!.AddChild(new SceneObject("AnimalScreen"));

        EventManager.Raise(eEvent.UI_PANEL_ANIMAL_NORMAL, true, (int)eEvent.UI_PANEL_ANIMAL_NORMAL);
        Frames(2);

        Assert.Equal(panel.Object, panel.Object.Parent!.Children[^1]);
    }

    private static TDataTutorial Row(BasicStep type, params int[] values) => new()
    {
        Id = 1011, Text_langId = PanelTutorial.NoText, TextKind = PanelTutorial.NoSpeaker, Type = (int)type, Values = values, ObjectId = -1,
    };

    private void Tap()
    {
        InputQueue.Post(new InputEvent(InputKind.PointerDown) { Pixel = new Vector2(100) });
        Frames();
        InputQueue.Post(new InputEvent(InputKind.PointerUp) { Pixel = new Vector2(100) });
        Frames();
    }
}
