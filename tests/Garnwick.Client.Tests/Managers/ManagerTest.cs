/*
 * Gives each test its own local backend, data folder and clock, and helpers to open a session,
 * plant answers and press buttons or keys. The test framework builds a new object per test, so the
 * constructor sets the shared state and Dispose puts it back. A test that needs loaded data calls
 * Connect first.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Timing;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;
using Garnwick.LocalServer;

namespace Garnwick.Client.Tests.Managers;

/// <summary>The managers on the real backend and the shipped tables, with a new player in an empty folder.</summary>
public abstract class ManagerTest : EngineTest
{
    /// <summary>
    /// Read before the test can change the locale, so that Dispose can give the old one back.
    /// </summary>
    private readonly string locale = DeviceLocale.Name;

    protected ManagerTest()
    {
        GameClock.Provider = Clock;
        UserDataHelper.ForgetCachedLists();
        Folder = UseDataFolder();
        LocalBackend.Install(Folder.Path).Init();
    }

    protected TempFolder Folder { get; }

    protected static TaliqManagement Managers => TaliqManagement.Instance;

    public override void Dispose()
    {
        base.Dispose();
        (LocalDispatch.Current, DeviceLocale.Name, GameClock.Provider) = (null, locale, TimeProvider.System);
    }

    protected static void Succeeds(int result) => Assert.Equal(0, result);

    /// <summary>Starts the session and loads every cache, as the title scene does.</summary>
    protected void Connect()
    {
        Managers.NetworkManager.StartGameBaseNetwork(null);
        Managers.NetworkManager.LoadTemplate(null);
        Seconds(0.5);
        Managers.ItemManager.SetItemClassify(TableDataCustom.CharacterInfo.Keys, null);
        Reload();
    }

    /// <summary>
    /// Each callback asserts a result of 0, so a load that answers with a failure stops the test
    /// here.
    /// </summary>
    protected static void Reload()
    {
        Managers.UserManager.LoadUserData(Succeeds);
        Managers.UserManager.PlayHistoryInfo(Succeeds);
        Managers.ItemManager.LoadItem(Succeeds);
        Managers.CharacterManager.LoadCharacterData((result, _, _) => Succeeds(result));
        Managers.QuestManager.LoadQuest((result, _) => Succeeds(result));
        Managers.IAPManager.ShopInfoReq((result, _) => Succeeds(result));
    }

    /// <summary>Has the backend give this answer to every later request of that id.</summary>
    protected static void Answer(int protocolId, BaseResponse answer) =>
        LocalDispatch.Current = new Answering(LocalDispatch.Current!, protocolId, answer);

    /// <summary>
    /// Throws when no button, or more than one, has the name.
    /// </summary>
    protected static void Click(string name) => Stage.FindAll<Button>().Single(button => button.Name == name).Click();

    protected void PressKey(Key key)
    {
        // Both events are queued before any frame runs.
        InputQueue.Post(new InputEvent(InputKind.KeyDown) { Key = key });
        InputQueue.Post(new InputEvent(InputKind.KeyUp) { Key = key });
        Frames();
    }
}
