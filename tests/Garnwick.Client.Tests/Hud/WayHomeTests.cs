/*
 * Tests the button that takes the druid back to the village: its question, its cool-down, and what
 * happens to time while a dialog is open. The button is built in a menu column once the game and
 * its player exist, and is pressed through OnClickReturn. Answers are given by clicking the Yes or
 * No button found on the stage, and requests to the room are looked up among the packets sent.
 */
using Garnwick.Client.Screens.Menus;
using Garnwick.Client.World;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.Hud;
using Garnwick.Client.Tests.Units;
using Garnwick.Client.World.Session;
using Garnwick.Testing;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Hud;

public sealed class WayHomeTests : UnitTest
{
    [Fact]
    public void InTheLessonRoomAYesIsReadAsASuccessfulAnswerAndSendsNoRequest()
    {
        Stage.AddComponent(new UserDataHelper());
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Tutorial) { tempPlayer = druid.Object });
        var home = ReturnToVillageButton.AddTo(Stage.Add(new Canvas()).Box("Menu").AsColumn());
        Frames();
        // Opened before the press, so that it catches the line written when the answer is handled.
        using var log = new LogCapture();

        home.OnClickReturn();
        Frames();
        Stage.FindAll<Button>().Single(button => button.Name == "Yes").Click();
        Pump();

        // The answer is handled with code 0 although nothing was sent, so the lesson goes on as if
        // the room had agreed.
        Assert.Contains("[ReturnToVillageButton] ReturnHomeRespone 0", log.Lines);
        Assert.Empty(Sent<ReturnHomeRequest>(GamePacketId.ReturnHomeReq));
    }
}

public sealed class WayHomeCoolDownTests : UnitTest
{
    /// <summary>
    /// On the stage before a test's body runs, so a cool-down can be stored before the button that
    /// reads it is built.
    /// </summary>
    private readonly UserDataHelper store = Stage.AddComponent(new UserDataHelper());

    private ReturnToVillageButton Home()
    {
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = Druid().Object });
        var home = ReturnToVillageButton.AddTo(Stage.Add(new Canvas()).Box("Menu").AsColumn());
        Frames();
        return home;
    }

    /// <summary>
    /// Destroyed labels are left out, since the stage may still list them and an old message would
    /// count as shown.
    /// </summary>
    private static bool Shows(string key) => Stage.FindAll<Label>().Any(label => label.Text == Localized.Text(key) && !label.IsDestroyed);

    [Fact]
    public void DuringTheCoolDownTheShadeShowsTheShareLeftAndAPressRefusesWithoutAskingTheRoom()
    {
        // The table's cool-down is 60 s: with 45 s left, three quarters of the shade remain, and the time shows 44 s on.
        store.SetDateTime(UserDataHelper.ReturnHome, GameTimeManager.Instance.GetNowTime().AddSeconds(45));
        var home = Home();
        Frames();
        var shade = (CoolDownShade)home.Object.Find("CoolDown")!;
        Assert.Equal(0.75f, shade.Share, 0.01f);
        // A few frames have passed since the 45 s were set, so slightly less is left, and cutting
        // it to whole seconds gives 44.
        Assert.Equal(GameHelper.GetTimeToString(44, true), ((Label)shade.Find("Time")!).Text);

        home.OnClickReturn();
        Frames();
        Assert.True(Shows("POPUP_RETURN_VILLAGE_COOLTIME_ERROR"));
        // The refusal takes the place of the question: with no Yes to press, no request can
        // follow.
        Assert.DoesNotContain(Stage.FindAll<Button>(), button => button.Name == "Yes" && !button.IsDestroyed);
        Pump();
        Assert.Empty(Sent<ReturnHomeRequest>(GamePacketId.ReturnHomeReq));
    }
}

public sealed class FieldHoldTests : UnitTest
{
    [Fact]
    public void TheWayHomeQuestionLetsAFieldRunOnWhileTheSettingsHoldItAndAFallenHerosRebirth()
    {
        Spawn(new MapManager("IngameWorld_001"));
        Stage.AddComponent(new UserDataHelper());
        var druid = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = druid.Object });
        var hero = Animal(HeroBoar, 1, 0, druid);
        // The fallen hero serves as a clock, since his rebirth time grows only while the field
        // runs.
        hero.ApplyAttackPacket(Blow(hero, 0));
        var home = ReturnToVillageButton.AddTo(Stage.Add(new Canvas()).Box("Menu").AsColumn());
        Frames();

        home.OnClickReturn();
        Frames();
        var before = hero.ResurrectionTime;
        Seconds(1);
        // The question leaves the time scale at 1, and of the second that passes at least 0.9 s
        // must reach the rebirth.
        Assert.Equal((1f, true), (Time.Scale, hero.ResurrectionTime > before + 0.9f));
        // The question is closed first, so that the hold measured next comes from the settings
        // alone.
        Stage.FindAll<Button>().Single(button => button.Name == "No").Click();

        var settings = Stage.Add(SettingPanel.Build());
        Frames();
        // Read after the settings have had a frame to stop time; the value must then stay exactly
        // the same for a whole second.
        before = hero.ResurrectionTime;
        Seconds(1);
        Assert.Equal((0f, before), (Time.Scale, hero.ResurrectionTime));

        settings.Destroy();
        Frames();
        // The hold ends with the panel: destroying it is enough to set time running again.
        Assert.Equal(1f, Time.Scale);
    }
}
