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

public sealed class ActionButton : Button
{
    public ActionButton(string name, Sprite? icon, float size)
        : base(name, Skin.Get("action_disc"))
    {
        this.Sized(size, size * 1.04f).Clicking();
        Picture = this.Icon(icon, size * 0.66f).Named("Icon").At(0, size * 0.02f);
    }

    public Image Picture { get; }
}
