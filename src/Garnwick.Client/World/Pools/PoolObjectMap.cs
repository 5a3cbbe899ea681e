using Garnwick.Client.DevAids;
using Garnwick.Client.World.Billboards;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.World.Pools;

/// <summary>Finds the parts of a piece of scenery, and dresses a pooled blank as another piece, its model.</summary>
public sealed class PoolObjectMap : Component
{
    /// <summary>Scenery with this in its name stays opaque in front of the druid.</summary>
    public const string NeverFadesMark = "Field";

    private bool isInit;

    public enum Kind
    {
        /// <summary>One sprite under a pivot.</summary>
        Normal,

        /// <summary>Sprite and collider are on the object itself.</summary>
        OneObject,

        /// <summary>More than a blank can show; pooled as whole copies.</summary>
        Special,
    }

    /// <summary>The name of the model that it shows.</summary>
    public string mapObjectName { get; set; } = "";

    public Kind kind { get; private set; }

    public SceneObject? GetTransformPivot { get; private set; }

    public SortingGroup? GetSortingGroup { get; private set; }

    public SpriteRenderer? GetSpriteRenderer { get; private set; }

    public BoxCollider? GetBoxCollider { get; private set; }

    public SpriteRenderer? GetSpriteRendererMinimap { get; private set; }

    public MapObjectCellSize? GetMapObjectCellSize { get; private set; }

    public void Init()
    {
        isInit = true;
        GetMapObjectCellSize = Object.Get<MapObjectCellSize>();
        GetSpriteRendererMinimap = Object.Find(SceneryArt.MinimapIconName)?.Get<SpriteRenderer>();
        if (Object.SelfAndDescendants().Count(ShowsSprite) <= 1)
        {
            GetTransformPivot = Object.Find("Pivot");
            if (GetTransformPivot?.Get<Billboard>() is not null)
                GetTransformPivot.Rotation = Billboard.CameraRotation;
            GetSortingGroup = (GetTransformPivot ?? Object).Get<SortingGroup>();
            GetSpriteRenderer = Object.Find("Pivot/Sprite")?.Get<SpriteRenderer>() ?? Object.Get<SpriteRenderer>();
            GetBoxCollider = Object.Find("Collider")?.Get<BoxCollider>() ?? Object.Get<BoxCollider>();
        }

        kind = GetSpriteRenderer is null ? Kind.Special : Object.Children.Count == 0 ? Kind.OneObject : Kind.Normal;
    }

    public void SetMapObject(PoolObjectMap model)
    {
        if (!isInit)
            Init();

        mapObjectName = model.Object.Name;
        kind = model.kind;
        Object.Rotation = model.GetMapObjectCellSize is { useRotate: true } cell
            ? Rotations.Euler(cell.rotateValue, 0, 0)
            : model.Object.Rotation;

        if (GetSortingGroup is { } group)
        {
            group.Enabled = model.GetSortingGroup is not null;
            (group.SortLayer, group.Radius) = (model.GetSortingGroup?.SortLayer ?? SortLayer.Above, model.GetSortingGroup?.Radius ?? 0);
        }

        if (GetBoxCollider is { } box)
        {
            box.Enabled = model.GetBoxCollider is not null;
            if (model.GetBoxCollider is { } shape)
                (box.IsTrigger, box.Offset, box.Size) = (shape.IsTrigger, shape.Offset, shape.Size);
        }

        // The blank's pivot stays where the blank has it; only its turn and size follow the model's.
        if (GetTransformPivot is { } pivot && model.GetTransformPivot is { } modelPivot)
            (pivot.LocalRotation, pivot.LocalScale) = (modelPivot.LocalRotation, modelPivot.LocalScale);
        else
            CopyPose(model, null, GetTransformPivot);
        CopyPose(model, model.GetBoxCollider?.Object, GetBoxCollider?.Object);
        CopySprite(model, model.GetSpriteRenderer, GetSpriteRenderer);
        CopySprite(model, model.GetSpriteRendererMinimap, GetSpriteRendererMinimap);
        GetSpriteRendererMinimap?.Object.SetActive(model.GetSpriteRendererMinimap is not null);
    }

    private static bool ShowsSprite(SceneObject part) =>
        part.IsActiveSelf && part.Get<SpriteRenderer>() is not null && !part.Name.Contains("minimap", StringComparison.OrdinalIgnoreCase);

    private static void CopySprite(PoolObjectMap model, SpriteRenderer? from, SpriteRenderer? to)
    {
        if (from is null || to is null)
            return;

        (to.Sprite, to.SortLayer, to.Facing) = (from.Sprite, from.SortLayer, from.Facing);
        CopyPose(model, from.Object, to.Object);
    }

    // A part that the model lacks, or has on its root, sits at the blank's origin.
    private static void CopyPose(PoolObjectMap model, SceneObject? from, SceneObject? to)
    {
        if (to is null)
            return;

        (to.LocalPosition, to.LocalRotation, to.LocalScale) = from is null || from == model.Object
            ? (Vector3.Zero, Quaternion.Identity, Vector3.One)
            : (from.LocalPosition, from.LocalRotation, from.LocalScale);
    }
}
