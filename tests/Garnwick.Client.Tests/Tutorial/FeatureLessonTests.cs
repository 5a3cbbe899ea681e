using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Equipment;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.Tutorial;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;
using Garnwick.Engine.Input;

namespace Garnwick.Client.Tests.Tutorial;

/// <summary>Lessons over the real screens, for a player with something left to do.</summary>
public sealed class FeatureLessonTests : ManagerTest
{
    private const int Unlock = 201;
    private const int OpenRelicTab = 301;
    private const int ChooseRelic = 302;
    private const int EquipRelic = 303;
    private const int OpenTab = 304;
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

    /// <summary>
    /// A player who holds a relic and wears none is led to the relic tab, and the row that asks him to choose marks the first
    /// relic's cell; one who wears a relic passes both rows at once, and no cell is marked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRelicRowsLeadToTheFirstRelicOnlyForAPlayerWhoWearsNone(bool wearsOne)
    {
        var relic = TableDataCustom.ItemEquipment.Values.First(row => row.EquipmentType == Items.RelicType).Id;
        ItemManager.Instance.ReplaceData(new ItemBaseInfo { ItemId = relic, Value = 1 });
        if (wearsOne)
            Outfit.Worn.Add(new Equip { equipType = Items.RelicType, equipItemId = relic });
        var screen = Stage.Add(EquipmentManagementPanel.Build()).Get<EquipmentManagementPanel>()!;
        var panel = PanelTutorialEquipment.Build();
        Stage.Add(panel.Object);
        panel.RowFinished += () => Trace.Add("next");
        Frames(2);

        panel.PlayTutorial(Row(3006, OpenRelicTab));
        Frames(2);
        if (!wearsOne)
        {
            Saw("");
            panel.OnClickTab(EquipmentManagementPanel.RelicTab);
            Frames(2);
        }

        Saw("next");
        panel.PlayTutorial(Row(3007, ChooseRelic));
        Frames(2);
        Saw(wearsOne ? "next" : "");
        Assert.Equal(!wearsOne, screen.ListEquipment[0].itemSlot.Focus.IsActiveSelf);
    }

    /// <summary>
    /// The druid on the equipment screen greys for every row but 3001, 3005, 3010 and 3011, once the row's speech is over: while
    /// the old druid speaks the closing row, the druid stays as the row before left it.
    /// </summary>
    [Fact]
    public void TheDruidOnTheScreenChangesColourOnlyOnceTheRowsSpeechIsOver()
    {
        var screen = Stage.Add(EquipmentManagementPanel.Build()).Get<EquipmentManagementPanel>()!;
        var panel = PanelTutorialEquipment.Build();
        Stage.Add(panel.Object);
        Frames(2);
        var part = screen.GetDruidEquipment!.Object.GetAllInChildren<SpriteRenderer>(includeInactive: true)[0];
        var inColour = part.Color;

        panel.PlayTutorial(Row(3009, OpenTab));
        Frames(2);
        var grey = part.Color;
        Assert.NotEqual(inColour, grey);

        panel.PlayTutorial(new TDataTutorial { Id = 3011, Text_langId = "TUTORIAL_OUTFITS", TextKind = 0, Type = PanelTutorial.GoOn, ObjectId = 1 });
        Seconds(1);
        Assert.Equal(grey, part.Color);
        Seconds(6);
        Tap();
        Assert.Equal(inColour, part.Color);
    }

    /// <summary>The row that asks to wear the relic takes one press on its stand-in; the lesson goes on with the screen's answer.</summary>
    [Fact]
    public void TheWearingRowTakesOnlyTheFirstPressAndGoesOnWithTheAnswer()
    {
        var panel = PanelTutorialEquipment.Build();
        Stage.Add(panel.Object);
        panel.RowFinished += () => Trace.Add("next");
        panel.PlayTutorial(Row(3009, EquipRelic));
        Frames(2);

        panel.OnClickRelicEquip();
        Frames(2);
        panel.OnClickRelicEquip();
        Frames(2);
        Saw("");

        EventManager.Raise(eEvent.VILLAGE_REFRESH_HEALTH);
        Frames(2);
        Saw("next");
    }

    private static TDataTutorial Row(int id, int type) =>
        new() { Id = id, Text_langId = PanelTutorial.NoText, TextKind = PanelTutorial.NoSpeaker, Type = type, ObjectId = type };

    private void Tap()
    {
        InputQueue.Post(new InputEvent(InputKind.PointerDown) { Pixel = new Vector2(100) });
        InputQueue.Post(new InputEvent(InputKind.PointerUp) { Pixel = new Vector2(100) });
        Frames(4);
    }
}
