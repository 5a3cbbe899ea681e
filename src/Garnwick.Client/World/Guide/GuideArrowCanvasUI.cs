using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.World.Guide;

/// <summary>An arrow that lies on the ground some way from its object and points at a target. Without a target it hides itself.</summary>
public sealed class GuideArrowCanvasUI : Component
{
    private const float MinimapScale = 5;
    private const float IconPixels = 100;

    private SpriteRenderer? targetSpriteRenderer;

    public required SceneObject transGuide { get; init; }

    public required SpriteRenderer imageIcon { get; init; }

    public float distIcon { get; private set; } = 2;

    /// <summary>Nearer to the target than this, the arrow hides.</summary>
    public float disableDist { get; private set; } = 4;

    /// <summary>Farther from the target than this, the arrow hides; 0 for no limit.</summary>
    public float maxDistIcon { get; private set; }

    public SceneObject? target { get; set; }

    /// <summary>A golden arrow in the world, as bright by night as by day.</summary>
    public static GuideArrowCanvasUI Build(Sprite? icon = null) => Build(icon is null ? "guide_arrow" : "guide_pointer", 1, icon);

    /// <summary>A pointer with a picture in it, which only the minimap shows.</summary>
    public static GuideArrowCanvasUI BuildForMinimap(Sprite? icon = null)
    {
        var arrow = Build("guide_pointer", MinimapScale, icon);
        arrow.Object.SetLayerOfTree(MapLayers.Minimap);
        return arrow;
    }

    public void SetSprite(Sprite? sprite) => imageIcon.Sprite = sprite;

    /// <summary>The arrow takes this renderer's picture each time it appears.</summary>
    public void SetTargetSpriteRenderer(SpriteRenderer? renderer) => targetSpriteRenderer = renderer;

    public void SetDist(float dist) => distIcon = dist;

    /// <summary>The icon's side, where 100 fills the pointer.</summary>
    public void SetSize(float size) => imageIcon.Object.LocalScale = new Vector3(size / (imageIcon.Sprite?.Size.Y ?? IconPixels));

    public void SetRotateFixed(bool isFixed) => imageIcon.Facing = isFixed ? Facing.Camera : Facing.Ground;

    public void SetTarget(SceneObject? newTarget) => target = newTarget;

    public SceneObject? GetTarget() => target.OrNull();

    public void SetDisableDist(float dist, float maxDist = 0) => (disableDist, maxDistIcon) = (dist, maxDist);

    protected override void OnLateUpdate()
    {
        if (GetTarget() is not { } goal)
        {
            Object.SetActive(false);
            return;
        }

        var distance = Vector3.Distance(goal.Position, Position);
        var shows = goal.IsActive && distance >= disableDist && !(maxDistIcon > 0 && distance > maxDistIcon);
        if (shows && !transGuide.IsActiveSelf && targetSpriteRenderer.IsAlive())
            SetSprite(targetSpriteRenderer.Sprite);
        transGuide.SetActive(shows);

        var direction = ((goal.Position - Position) with { Y = 0 }).Normalized();
        transGuide.Position = Position + (direction * distIcon);
        if (direction != Vector3.Zero)
            transGuide.Rotation = Rotations.Look(direction);
    }

    private static GuideArrowCanvasUI Build(string shape, float scale, Sprite? icon)
    {
        var root = new SceneObject("GuideArrow");
        var guide = root.AddChild(new SceneObject("Guide") { LocalScale = new Vector3(scale), IsActiveSelf = false });
        guide.Add(new SpriteRenderer { Sprite = SceneryArt.Sprite(shape), Facing = Facing.Ground, SortLayer = SortLayer.Glow });
        var picture = guide.AddChild("Icon")
            .Add(new SpriteRenderer { Sprite = icon, Facing = Facing.Camera, SortLayer = SortLayer.Glow, Order = 1 });
        var arrow = root.Add(new GuideArrowCanvasUI { transGuide = guide, imageIcon = picture });
        arrow.SetSize(IconPixels * 0.9f);
        return arrow;
    }
}
