/*
 * Takes the player out of a field by the result screen's Resurrection button and by the Home
 * button, with a refusal met on both ways, and at last ends the room itself. The steps are
 * chained: the second starts the cool-down that the third runs into. EnterField brings the player
 * back into the field between them.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Title;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Harness.Scenarios;

/// <summary>A refusal from the room never leaves the player stranded in a field.</summary>
public sealed class WaysOutScenario : Scenario
{
    public override string[] ExpectedErrors => ["Delete Animal all 6200"];

    public override void Play(Player p)
    {
        p.Step("a refused delete is logged and shown with its code, and can be tried again");
        p.StartIn(Travel.Field, save => save.Give(50001, 2));
        Stage.Add(ResultScreenSingleMode.Build());
        p.Wait(0.5f);
        ResultScreenSingleMode.OnClickResurrection();
        // The refusal is built here and injected as a packet from the room. Its code appears as
        // 6200 both in the expected log line and in the popup.
        var refusal = new DeleteAnimalAllResponse { Result = new() { ErrorCode = (int)ErrorCode.HaveCoolDown } };
        p.Game.AllowError("Delete Animal all ");
        new Guest(p, 0, "").Inject(GamePacketId.DeleteAnimalAllRes, refusal);
        p.Wait(0.3f);
        p.Expect(RealTimeInfo.IS_IN_ROOM);
        p.Expect(p.Sees(Localized.Text("POPUP_ALERT_UNSIGNED_ERROR") + " : ErrorCode[ 6200 ]"));
        p.Shot("refused");
        p.Press("OK");
        p.Press("Resurrection");
        p.WaitForWorld(WorldManager.Village);

        p.Step("start the cool-down of the way home");
        EnterField(p);
        p.Press("Home");
        p.Press("Yes");
        p.WaitForWorld(WorldManager.Village);

        p.Step("after a refused return, the loss of the room is still noticed");
        EnterField(p);
        // The stored time of the last return is wiped, yet the cool-down begun in the step before
        // must still bring the refusal awaited below.
        UserDataHelper.Instance!.SetDateTime(UserDataHelper.ReturnHome, default);
        p.Press("Home");
        p.Press("Yes");
        p.WaitFor(Localized.Text("POPUP_RETURN_VILLAGE_COOLTIME_ERROR"));
        p.Press("OK");
        RealTimeNetwork.EndRoom_Master();
        p.WaitFor<TitleScene>();
    }

    private static void EnterField(Player p)
    {
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitForWorld(Travel.Field);
        p.Wait(1);
    }
}
