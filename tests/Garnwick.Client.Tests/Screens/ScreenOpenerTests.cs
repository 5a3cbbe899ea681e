/*
 * Raises screen events and checks which screen, if any, the opener holds afterwards. The event bus
 * is a field initializer, so it is spawned before the constructor makes the opener. Builders
 * return bare scene objects named after their event or product number, so a name tells which
 * builder ran.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Common;

namespace Garnwick.Client.Tests.Screens;

public sealed class ScreenOpenerTests : EngineTest
{
    private const eEvent Quests = eEvent.UI_PANEL_QUEST;
    private const eEvent Mount = eEvent.UI_PANEL_MOUNT;
    private const eEvent NoAds = eEvent.UI_PANEL_NOADS;
    private const eEvent Notices = eEvent.UI_PANEL_NOTICE;

    private readonly EventManager bus = Spawn(new EventManager());
    private readonly UIEventPopupHelper opener;
    private Action? completePurchase;

    public ScreenOpenerTests() => opener = Spawn(new UIEventPopupHelper
    {
        Screens = new[] { Quests, Mount, NoAds, Notices }.ToDictionary(id => id, Func<SceneObject>? (id) => () => new SceneObject($"{id}")),
        Packages = new Dictionary<eEvent, PackagePopupBuilder?> { [Mount] = Package, [NoAds] = Package },
    });

    /// <summary>
    /// Quests followed by Mount leaves nothing, because the second request only closes the first
    /// screen; a third request then opens Mount. NoAds ends on its package, 12001, not on its plain
    /// screen.
    /// </summary>
    [Theory]
    [InlineData("UI_PANEL_QUEST", Quests)]
    [InlineData(null, Quests, Quests)]
    [InlineData(null, Quests, Mount)]
    [InlineData("UI_PANEL_MOUNT", Quests, Mount, Mount)]
    [InlineData(null, Notices)]
    [InlineData(null, Quests, Notices)]
    [InlineData("12001", NoAds)]
    public void OneScreenLivesAtATime(string? left, params eEvent[] requests)
    {
        foreach (var id in requests)
        {
            ScreenTable.Open(id);
            Frames(3);
        }

        Assert.Equal(left, opener.OpenScreen?.Name);
    }

    [Fact]
    public void RefusedAndIncompleteRequestsOpenNothing()
    {
        // The first request carries false, and the second lacks the id after its flag.
        bus.Event(Quests, false, Quests);
        bus.Event(NoAds, true);
        Frames(3);

        Assert.Null(opener.OpenScreen);
    }

    [Fact]
    public void BuyingTheMountLeadsOnToItsScreen()
    {
        bus.AddEvent(eEvent.REFRESH_VILLAGE_MOUNT, _ => Trace.Add("refreshed"));
        ScreenTable.OpenPackage(Mount, 22001);
        Frames(2);

        // With the package gone, the screen found at the end can only come from the purchase
        // callback.
        opener.OpenScreen!.Destroy();
        completePurchase!();
        Frames(2);

        Saw("refreshed");
        Assert.Equal("UI_PANEL_MOUNT", opener.OpenScreen?.Name);
    }

    [Fact]
    public void EvenAClosingRequestForTheAdvertFreePackageOpensItAndItsPurchaseRefreshesTheVillageThenTheHerosHeal()
    {
        bus.AddEvent(eEvent.REFRESH_VILLAGE_NOADS, _ => Trace.Add("village"));
        bus.AddEvent(eEvent.GAMESYSTEM_REFRESH_RECOVERY_ALPHA_ADS, _ => Trace.Add("heal"));
        // The same false flag that opens nothing for Quests still opens this package.
        bus.Event(NoAds, false, NoAds);
        Frames(3);
        Assert.Equal("12001", opener.OpenScreen?.Name);

        opener.OpenScreen!.Destroy();
        completePurchase!();
        Frames(2);

        Saw("village heal");
        Assert.Null(opener.OpenScreen);
    }

    private SceneObject Package(int product, Action onComplete)
    {
        completePurchase = onComplete;
        return new SceneObject($"{product}");
    }
}
