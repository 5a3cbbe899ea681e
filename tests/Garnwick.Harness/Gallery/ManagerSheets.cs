using Garnwick.Client.Managers;

namespace Garnwick.Harness.Gallery;

/// <summary>The little interface that the managers bring themselves: the store's question, two toasts at once and the consent popup.</summary>
public sealed class ManagerSheets : IGallerySheet
{
    public IEnumerable<(string, Texture)> Draw(HeadlessGame game)
    {
        StoreDialog.Ask(new StoreProduct("sample", StoreProductType.Consumable) { PriceText = "$4.99" }, _ => { });
        // Two at once: the later goes above the earlier.
        UIManager.Instance.OnToast(Localized.Text("COMMON_TAMING_ERROR_01"), new Vector2(0, -700));
        UIManager.Instance.OnToast(Localized.Text("Common_NotGold"), new Vector2(0, -700));
        game.Frames(HeadlessGame.FramesPerSecond);
        yield return ("store-and-toast", SoftwareRenderer.Capture());

        game.Frames(2 * HeadlessGame.FramesPerSecond);
        game.ClearScene();
        List<PermissionData> terms =
            [new(175, "I accept the terms of service", true), new(176, "Usage data may help to improve the game", false)];
        PermissionPopup.Build(Stage.Add(new Canvas())).InitPopup("Before you start", "Agree to all", "Start", terms, _ => { });
        game.Frames();
        yield return ("consent", SoftwareRenderer.Capture());
    }
}
