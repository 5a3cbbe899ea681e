using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.QuestNotices;
using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.World.FieldObjects;

/// <summary>The layer, behind the play screen, for widgets that hang over things in the field.</summary>
public sealed class FieldOverlay : InGameSingleton<FieldOverlay>
{
    public static void AddTo(SceneObject scene) => scene.Canvas(nameof(FieldOverlay), CanvasOrders.Hud - 1).Add<FieldOverlay>();

    public static T Show<T>(T widget) where T : Widget => Instance?.Object.AddChild(widget) ?? widget;
}

/// <summary>A text on a dark pill over its object. It shows while the object is active and there is something to read.</summary>
public sealed class FloatingText : Component
{
    // Half the tallest pill that waits at the edge, and a small gap.
    private const float NoticeClearance = 60;

    private Captioned? pill;

    public string Text { get; set; } = "";

    public Sprite? Icon { get; init; }

    public float FontSize { get; init; } = 44;

    /// <summary>Waits at the edge of the view when its object is out of sight.</summary>
    public bool StaysInView { get; init; }

    // Clear of the purse, the menu and the stick, and of a quest's notice under the top counters.
    private static Rect View =>
        Rect.FromCorners(new Vector2(170, 620), new Vector2(Overlay.Width - 360, Overlay.Height - QuestNoticeManager.Reach - NoticeClearance));

    protected override void OnLateUpdate()
    {
        if (Text.Length == 0 || WorldFollower.Project(Position) is not { } point)
        {
            pill?.SetActive(false);
            return;
        }

        pill ??= FieldOverlay.Show(Pill(Object.Name, Icon, FontSize));
        pill.SetActive(true);
        pill.Text = Text;
        pill.Position = new Vector3(StaysInView ? Vector2.Clamp(point, View.Min, View.Max) : point, 0);
    }

    protected override void OnDisable() => pill.OrNull()?.SetActive(false);

    protected override void OnDestroy() => pill.OrNull()?.Destroy();

    /// <summary>An icon and a text on a dark plate that grows with them.</summary>
    public static Captioned Pill(string name, Sprite? icon, float fontSize)
    {
        var pill = new Captioned(name, Skin.Dark, "", Styles.Outlined(fontSize)).AsRow(Gap.Tiny).Padded(Gap.Medium, Gap.Tiny).Fitted();
        pill.Picture = pill.Icon(icon, fontSize * 1.35f).Hidden(icon is null);
        pill.Picture.MoveToFirstSibling();
        return pill;
    }
}
