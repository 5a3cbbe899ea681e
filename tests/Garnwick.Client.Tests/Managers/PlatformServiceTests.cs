/*
 * Checks the event log, the sound switches and the cloud event record by the lines they write or
 * the fields they build. Nothing here opens a session: the tests call the managers directly, and
 * answers are handed straight to EventReceiveLog instead of coming from the backend.
 */
using Garnwick.Client.Managers;
using Garnwick.GameService.Templates.Event;

namespace Garnwick.Client.Tests.Managers;

public sealed class PlatformServiceTests : ManagerTest
{
    private const string OddCount =
        "Taliq [EventLog] Invalid parameters value. The value must be an even number consisting of two KEY and VALUE.";

    [Fact]
    public void OnlyAnEventWithAnOddCountOfParametersWritesALine()
    {
        using var log = new LogCapture();
        var events = Managers.EventLogManager;

        // No parameters is an even count too, so this call is as quiet as the one with a full
        // pair. Only the three parameters of the last call are odd.
        events.Event("shop_enter");
        events.Event("field_exit", "map", 3);
        events.Event("shop_enter", "tab", 1, "unpaired");

        Assert.Equal([OddCount], log.Lines);
    }

    [Theory]
    [InlineData(0, "Taliq [EventLog] Successed")]
    [InlineData(120001, "Taliq [EventLog] Fatal")]
    [InlineData(120002, "Taliq [EventLog] ErrorInvalidParams")]
    [InlineData(120003, null)]
    [InlineData(1, null)]
    public void AnEventAnswerIsLoggedOnlyForItsThreeCodes(int code, string? line)
    {
        using var log = new LogCapture();
        var events = Managers.EventLogManager;

        // Sent while isLog has not been switched on, so it must stay silent. The same answer is
        // logged once afterwards, and a null answer adds no line.
        events.EventReceiveLog(new WriteEventResponse { errorCode = code });
        events.isLog = true;
        events.EventReceiveLog(new WriteEventResponse { errorCode = code });
        events.EventReceiveLog(null);

        Assert.Equal(line is null ? [] : [line], log.Lines);
    }

    [Fact]
    public void TheFrameworksSoundSwitchesOnlySayWhetherTheyAreOn()
    {
        using var log = new LogCapture();
        // Only the effects switch is stored as off; the music is reported as on without a value
        // being set here.
        Preferences.SetInt("ActiveSFX", 0);

        Managers.SettingManager.UpdateBGM();
        Managers.SettingManager.UpdateSFX();

        Assert.Equal(["미구현, BGM 활성화", "미구현, SFX 비활성화"], log.Lines);
    }

    [Fact]
    public void TheCloudRecordNamesItsFieldsInOrderAndDropsAnUnpairedValue()
    {
        var record = new FirebaseEventRequest("shop_enter", "tab", 1, "unpaired").GetRequestData();

        Assert.Equal(
            ["country", "env", "event_name", "event_type", "game_id", "log_api_ver", "message", "os", "user_id", "version", "params"],
            record.Keys);
        Assert.Equal(("prod", "shop_enter", "2", "0.0.1", "", "Editor"),
            (record["env"], record["event_name"], record["event_type"], record["log_api_ver"], record["message"], record["os"]));
        // "tab" and 1 form the one pair, with the number turned into text; "unpaired" has no
        // partner and is left out.
        var pair = Assert.Single((List<Dictionary<string, string?>>)record["params"]);
        Assert.Equal(("tab", "1"), (pair["name"], pair["value"]));
    }
}
