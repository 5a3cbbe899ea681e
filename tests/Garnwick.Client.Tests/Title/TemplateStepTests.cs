/*
 * Checks two steps of the start: the network session exists only once the network is started, and
 * loading the templates leaves a saved field exit event untouched.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Tests.Managers;
using Garnwick.Client.Title;

namespace Garnwick.Client.Tests.Title;

public sealed class TemplateStepTests : ManagerTest
{
    [Fact]
    public void TheNetworkHoldsNoSessionUntilItIsStarted()
    {
        Assert.Null(Managers.NetworkManager.session);

        Managers.NetworkManager.StartGameBaseNetwork(null);

        Assert.NotNull(Managers.NetworkManager.session);
    }

    [Fact]
    public void LoadingTheTemplatesLeavesAFieldExitKeptFromTheLastRunWhereItIs()
    {
        Connect();
        // Kept asleep, so that only the one step runs and not the whole start.
        var title = Stage.Add(new SceneObject("Title"));
        title.SetActive(false);
        TitleScene.Build(title);
        // Saved before the load, so that the load has something it could wrongly clear.
        GameStaticUtil.SetLocalSaveData_EventLog("field_exit", "reason", 2);

        title.GetInChildren<TitleScene>(includeInactive: true)!.LoadTemplate();
        Seconds(0.5);

        var loaded = false;
        // The callback is added after loading has ended and checked without another frame, so it
        // must run at once.
        NetworkManager.Instance.AddEventOnLoadTemplate(() => loaded = true);
        Assert.True(loaded);
        Assert.Equal("field_exit", GameStaticUtil.GetLocalSaveData_EventLog?.eventName);
    }
}
