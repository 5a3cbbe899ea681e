/*
 * Listens for every id in the screen table and for package requests, and attaches the screen it
 * builds to its own object. Only one is kept at a time: a request that arrives while one is open
 * closes it and opens nothing, so the caller has to ask again.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;

namespace Garnwick.Client.Screens.Common;

/// <summary>Turns requests on the event bus into screens, one at a time.</summary>
public sealed class UIEventPopupHelper : Component
{
    /// <summary>
    /// Closing does not clear this field, so read it through OpenScreen, which gives null once the
    /// screen is gone.
    /// </summary>
    private SceneObject? objUi;

    public IReadOnlyDictionary<eEvent, Func<SceneObject>?> Screens { get; init; } = ScreenTable.Screens;

    public IReadOnlyDictionary<eEvent, PackagePopupBuilder?> Packages { get; init; } = ScreenTable.Packages;

    public SceneObject? OpenScreen => objUi.OrNull();

    public void CallEvent(object?[] args)
    {
        if (args is not [bool open, eEvent id, ..])
            return;

        // Passed on as a package request whatever the open flag says; CallPackagePopupEvent then
        // decides between opening and closing.
        if (id == eEvent.UI_PANEL_NOADS)
            ScreenTable.OpenPackage(id, GameStaticUtil.ShopProduct.NoAdsId);
        else if (!open || OpenScreen is not null)
            Close();
        else if (id != eEvent.UI_PANEL_NOTICE && Screens.GetValueOrDefault(id) is { } build)
            objUi = Object.AddChild(build());
    }

    public void CallPackagePopupEvent(object?[] args)
    {
        if (args is not [bool open, eEvent id, int product, ..])
            return;

        if (!open || OpenScreen is not null)
            Close();
        else if (Packages.GetValueOrDefault(id) is { } build)
            objUi = Object.AddChild(build(product, () => OnPurchaseComplete(id)));
    }

    protected override void OnCreate()
    {
        // Ids without a builder are heard too: a notice request opens nothing here but still
        // closes an open screen.
        foreach (var id in Screens.Keys)
            EventManager.Listen(this, id, CallEvent);
        EventManager.Listen(this, eEvent.UI_PANEL_PURCHASE_PACKAGE, CallPackagePopupEvent);
    }

    private void OnPurchaseComplete(eEvent id)
    {
        if (id == eEvent.UI_PANEL_NOADS)
        {
            EventManager.Raise(eEvent.REFRESH_VILLAGE_NOADS);
            EventManager.Raise(eEvent.GAMESYSTEM_REFRESH_RECOVERY_ALPHA_ADS);
        }
        else if (id == eEvent.UI_PANEL_MOUNT)
        {
            // The popup is on its way out, and must not be taken for a screen that the next request has to close.
            objUi = null;
            EventManager.Raise(eEvent.REFRESH_VILLAGE_MOUNT);
            ScreenTable.Open(id);
        }
    }

    private void Close()
    {
        // A screen with a UIBase leaves through its own close action; one without is destroyed
        // directly.
        if (OpenScreen?.Get<UIBase>() is { } screen)
            screen.CallCloseAction();
        else
            OpenScreen?.Destroy();
    }
}
