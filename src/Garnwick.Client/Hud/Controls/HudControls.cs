using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Screens.Kit;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Hud;

/// <summary>The look of the play screen's own buttons. Each call adds a child and returns it.</summary>
public static class HudControls
{
    public const float Margin = 28;

    public static readonly TextStyle Caption = Styles.Outlined(32);

    /// <summary>A round button for something to do in the world.</summary>
    public static ActionButton ActionButton(this SceneObject parent, string name, Sprite? icon, Action onClick, float size) =>
        parent.AddChild(new ActionButton(name, icon, size)).OnClick(onClick);

    public static Button MenuButton(this SceneObject parent, string name, string icon, string caption, Action? onClick = null) =>
        parent.IconButton(name, Skin.Get(icon), onClick, caption, size: 124)
            .With(button => button.Caption!.DockBottom(48, -Gap.Medium, -Gap.Small).Blocking().Style = Caption);

    /// <summary>The loot sack of a mammal (0), a reptile (1) or an insect (2).</summary>
    public static Sprite LootIcon(int animalType) => Skin.Get($"action_loot_{Math.Clamp(animalType, 0, 2)}");

    public static Sprite? ItemIcon(string name) => SpriteAtlasManager.Find(Atlases.Icons, name);
}

/// <summary>
/// A round button. A press counts only where it is drawn, on its disc or what it carries, and not in the corners of its
/// box: where buttons over a heap of animals lie across one another, a press goes to the one that the finger is seen on.
/// </summary>
public sealed class ActionButton : Button
{
    // The disc's art: a circle of 90 in a box of 200 by 208, and its dark rim the same circle 8 lower.
    private const float DiscShare = 90f / 200;
    private const float RimShare = 4f / 208;

    public ActionButton(string name, Sprite? icon, float size)
        : base(name, Skin.Get("action_disc"))
    {
        this.Sized(size, size * 1.04f).Clicking();
        Picture = this.Icon(icon, size * 0.66f).Named("Icon").At(0, size * 0.02f);
    }

    public Image Picture { get; }

    public override bool Contains(Vector2 point)
    {
        var local = ToLocal(point);
        var (radius, rim) = ((Bounds.Width * DiscShare) + Reach, new Vector2(0, Bounds.Height * RimShare));
        return Vector2.Distance(local, Bounds.Center + rim) <= radius || Vector2.Distance(local, Bounds.Center - rim) <= radius
            || Children.Any(child => child is Widget { IsActive: true, Visible: true } part && part.Contains(point));
    }
}
