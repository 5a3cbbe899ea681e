/*
 * Lists the worlds as cards and sends the player, or the whole room, to the chosen one. Build
 * creates the window and attaches this component, whose constructor fills in the cards and a
 * hidden join button. A click on a card goes to OnClickSelectWorld, which remembers the world and
 * reveals the button; OnClickJoin then acts on the remembered name. Enabling the panel unrolls the
 * window to fit its cards.
 */
using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Loading;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Hud;

/// <summary>Where the player chooses a world and sets out for it.</summary>
public sealed class WorldSelectPanel : Component
{
    /// <summary>
    /// Not among the worlds listed below, so this panel offers no card for it.
    /// </summary>
    public const string TutorialWorld = "IngameWorld_Tutorial";

    private const float RolledHeight = 375;
    /// <summary>
    /// The height that the window needs besides its cards; OnEnable adds the cards to it.
    /// </summary>
    private const float FrameAndButton = 420;

    /// <summary>
    /// Each world's name serves as table key, text key and load target; the picture is a skin name.
    /// Cards appear in this order.
    /// </summary>
    private static readonly (string World, string Picture)[] Worlds =
        [("IngameWorld_001", "world_wilds"), ("IngameWorld_Cave", "world_cave")];

    private readonly ScreenWindow window;
    private readonly List<WorldSelectButton> buttons = [];
    private WorldSelectButton? selectedButton;
    private string? selectedWorldName;

    private WorldSelectPanel(ScreenWindow window)
    {
        this.window = window;
        var view = window.Body.Box("View").Fill(-Gap.Small).Clipped();
        var list = view.Column(Gap.Medium, stretch: true).Wide(912).At(Anchor.Top, 0, -Gap.Small);
        foreach (var (world, picture) in Worlds)
            buttons.Add(list.AddChild(new WorldSelectButton(world, picture, OnClickSelectWorld)));

        // The foot has a fixed height of its own, so the list does not shift when the hidden
        // button appears.
        var foot = list.Box("Foot").Tall(KitControls.ButtonHeight + Gap.Medium);
        JoinButton = foot.TextButton("Join", Localized.Text("HUD_SET_OUT"), OnClickJoin).Wide(520).At(Anchor.Bottom).Hidden();
        // OnClickJoin plays its own entrance sound, so the button's click is silenced.
        JoinButton.Silent();
    }

    public IReadOnlyList<WorldSelectButton> WorldButtons => buttons;

    public Button JoinButton { get; }

    public WorldSelectButton? SelectedButton => selectedButton;

    public static SceneObject Build()
    {
        var window = ScreenWindow.Dialog("WorldSelectPanel", Localized.Text("HUD_WORLDS"), RolledHeight, order: CanvasOrders.Screen);
        window.Root.Add(new WorldSelectPanel(window));
        return window.Root;
    }

    /// <summary>
    /// The button may be null, which selects a world by name with no card lit. The old focus is
    /// cleared before the new one is set, so a second click on the same card leaves it lit.
    /// </summary>
    public void OnClickSelectWorld(WorldSelectButton? button, string name)
    {
        selectedButton?.SetFocus(false);
        (selectedButton, selectedWorldName) = (button, name);
        button?.SetFocus(true);
        JoinButton.SetActive(true);
    }

    public void OnClickJoin()
    {
        GameSoundManager.Instance.PlayEffect("sfx_ui_entrance");
        // Outside a room the world is loaded directly. In a room the master first closes it to
        // newcomers and then requests the change of scene; for other members a click plays the
        // sound and does nothing more.
        if (!RealTimeInfo.IS_IN_ROOM)
        {
            WorldManager.Instance.LoadWorld(selectedWorldName ?? "");
        }
        else if (RealTimeNetwork.IsMasterClient)
        {
            RealTimeNetwork.CloseJoin_Master();
            RealTimeSceneEventHelper.SendChangeSceneRequest(selectedWorldName ?? "");
        }
    }

    protected override void OnEnable()
    {
        var panel = window.Frame.Panel;
        // With two cards this is 420 + 2 × (480 + Gap.Medium). The window grows to it from
        // RolledHeight each time the panel is enabled.
        var height = FrameAndButton + (buttons.Count * (WorldSelectButton.CardHeight + Gap.Medium));
        Tween.Run(this, 0.5f, share => panel.Height = float.Lerp(RolledHeight, height, share)).WithEase(Ease.InOutQuart).WithDelay(0.1f);
    }
}
